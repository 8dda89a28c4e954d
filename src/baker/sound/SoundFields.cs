namespace Umbrawake.Baker;

/// <summary>Reads the values of recipes, refusing those that would make no sound or an endless one.</summary>
internal static class SoundFields
{
    private const float MaxSeconds = 120f;
    private const int MaxListLength = 64;

    public static float Number(this ContentNode map, string key, float fallback, float min, float max) =>
        map[key] is { } node ? Within(node, min, max) : fallback;

    public static float Seconds(this ContentNode map, string key, float fallback, float min = 0f) =>
        map.Number(key, fallback, min, MaxSeconds);

    /// <summary>One number or a list of them.</summary>
    public static float[]? NumberList(this ContentNode map, string key, float min, float max) => map[key] is not { } node ? null
        : [.. (node.IsScalar ? [node] : node.AsList(1, MaxListLength)).Select(item => Within(item, min, max))];

    public static Vector2? Pair(this ContentNode map, string key) => map[key]?.AsVector2();

    private static float Within(ContentNode node, float min, float max) =>
        node.AsFloat() is var value && value >= min && value <= max
            ? value
            : throw node.Error(FormattableString.Invariant($"expected a number from {min} to {max}"));
}
