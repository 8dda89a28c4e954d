namespace SaveSystem;

/// <summary>The names of the global flags that the content uses.</summary>
public sealed class FlagDictionarySO : DataAsset
{
    public const string ContentPath = "session/flags";

    /// <summary>Every flag that the story uses, so that content can name only these.</summary>
    public List<string> Flags = [];

    /// <summary>Flags that the game's code sets as the story unfolds, which no content file sets.</summary>
    public List<string> SetByStory = [];

    public bool FlagExisting(string flag) => Flags.Contains(flag);
}
