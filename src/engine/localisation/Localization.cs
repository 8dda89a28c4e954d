namespace Umbrawake.Engine;

/// <summary>The game's words, by term, in the language that the player has chosen.</summary>
public static class Localization
{
    private static TermTable? _table;
    private static int _language;

    public static event Action? LanguageChanged;

    /// <summary>The names of the enabled languages; the first is the default.</summary>
    public static IReadOnlyList<string> Languages { get; } = [.. TermTable.Languages.Select(language => language.Name)];

    /// <summary>The current language's name. Setting one that <see cref="FindLanguage"/> does not know changes nothing.</summary>
    public static string Language
    {
        get => Languages[_language];
        set
        {
            int index = IndexOf(value);
            if (index < 0 || index == _language)
                return;

            _language = index;
            LanguageChanged?.Invoke();
        }
    }

    internal static TermTable Table => _table ??= new TermTable();

    /// <summary>The full name of an enabled language, which may be asked for without its region; null if there is none.</summary>
    public static string? FindLanguage(string? name) => IndexOf(name) is >= 0 and int index ? Languages[index] : null;

    /// <summary>The term's text in the current language, or null when there is no such term.</summary>
    public static string? Translate(string? term) => Table.Find(term)?[_language].Text;

    public static string? Translate(string? term, string language) =>
        IndexOf(language) is >= 0 and int index ? Table.Find(term)?[index].Text : null;

    /// <summary>Every text of an enabled language with the place where it was written, for the content check.</summary>
    public static IEnumerable<ContentNode> TextsOf(string language) => Table.TextsOf(IndexOf(language));

    private static int IndexOf(string? name) =>
        Array.FindIndex(TermTable.Languages, language => WithoutRegion(language.Name) == WithoutRegion(name));

    private static string? WithoutRegion(string? name) => name?.Split(" (")[0];

    [ContentCheck]
    private static void Check(ContentReader reader)
    {
        foreach (ContentException fault in Table.Faults)
            reader.Try(() => throw fault);
    }

    [ResetOnBoot]
    private static void Reset() => (_table, _language, LanguageChanged) = (null, 0, null);
}
