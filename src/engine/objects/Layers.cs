namespace Umbrawake.Engine;

/// <summary>The names of the layers that objects lie on, read at boot from <c>content/engine/layers.yaml</c>.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int MaxCount = 32;

    internal const string ContentPath = "engine/layers";

    private static string[] _names = ["Default"];

    public static IReadOnlyList<string> Names => _names;

    /// <summary>The layer's number, or -1 when there is no such layer.</summary>
    public static int IndexOf(string name) => Array.IndexOf(_names, name);

    /// <summary>The number of the layer that a content file names.</summary>
    public static int Read(ContentNode node) =>
        IndexOf(node.Text) is >= 0 and int layer ? layer : throw node.Unknown("layer", _names);

    internal static void Load() =>
        _names = [.. ContentFiles.Parse(ContentPath + ".yaml").AsList(1, MaxCount).Select(name => name.Text)];
}
