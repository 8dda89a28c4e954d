namespace Umbrawake.Baker;

/// <summary>The ways in which picture sources are read.</summary>
internal static class SourceReading
{
    /// <summary>The entries of a map that may be left out.</summary>
    public static IEnumerable<(string Name, ContentNode Value)> Section(this ContentNode source, string key) =>
        (source[key]?.Entries ?? []).Select(entry => (entry.Key, entry.Value));

    /// <summary>The blank-separated words of a value or of a list of values.</summary>
    public static string[] Words(this ContentNode node) =>
        [.. node.OneOrMany.SelectMany(item => item.Text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))];

    public static float[] Numbers(this ContentNode node, int count) =>
        count == 1 ? [node.AsFloat()] : node.AsFloats(count, count);

    /// <summary>The error for one word of a line.</summary>
    public static ContentException Unknown(this ContentNode where, string kind, string word, IEnumerable<string> valid) =>
        where.WithText(word).Unknown(kind, valid);
}
