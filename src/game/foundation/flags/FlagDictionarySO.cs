namespace SaveSystem;

/// <summary>The names of the global flags that the content uses.</summary>
public sealed class FlagDictionarySO : DataAsset
{
    public const string ContentPath = "session/flags";

    public List<string> Flags = [];

    public bool FlagExisting(string flag) => Flags.Contains(flag);
}
