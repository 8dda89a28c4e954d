namespace SaveSystem;

/// <summary>
/// Marks an authored text, or list of texts, as flag names: the content check finds undeclared ones, and reads that nothing sets.
/// </summary>
public sealed class GlobalFlagAttribute : ContentRuleAttribute
{
    private static readonly Lock _noting = new();
    private static readonly List<(ContentNode Where, bool Sets)> _uses = [];

    /// <summary>The member names a flag that the game writes, rather than one that it reads.</summary>
    public bool Sets { get; init; }

    public override void Check(ContentNode value, ContentReader reader) => reader.Later(() =>
    {
        lock (_noting)
            _uses.Add((value, Sets));
        FlagDictionarySO known = Assets.Load<FlagDictionarySO>(FlagDictionarySO.ContentPath);
        if (!known.FlagExisting(value.Text))
            throw value.Unknown($"flag of {FlagDictionarySO.ContentPath}.yaml", known.Flags);
    });

    /// <summary>A flag that is read and never set would hold its first value for ever: a door that never opens.</summary>
    [ContentCheck]
    private static void CheckEveryReadFlagIsSet(ContentReader reader)
    {
        (ContentNode Where, bool Sets)[] uses;
        lock (_noting)
        {
            uses = [.. _uses];
            _uses.Clear();
        }

        FlagDictionarySO known = Assets.Load<FlagDictionarySO>(FlagDictionarySO.ContentPath);
        HashSet<string> set = [.. uses.Where(use => use.Sets).Select(use => use.Where.Text), .. known.SetByStory];
        foreach (ContentNode read in uses.Where(use => !use.Sets && !set.Contains(use.Where.Text)).Select(use => use.Where)
            .DistinctBy(read => (read.Text, read.File, read.Line)))
        {
            reader.Report(read, $"the flag '{read.Text}' is read here, and nothing in content sets it; the rule: a flag that content "
                + $"reads is set somewhere, or is listed under {nameof(FlagDictionarySO.SetByStory)} in {FlagDictionarySO.ContentPath}.yaml");
        }
    }

    [ResetOnBoot]
    private static void Reset()
    {
        lock (_noting)
            _uses.Clear();
    }
}
