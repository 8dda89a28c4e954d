namespace Umbrawake.Engine;

public enum EFontFace
{
    Body,

    /// <summary>The large face, for titles.</summary>
    Display,
}

/// <summary>The letters of a language.</summary>
public sealed class FontAsset : DataAsset
{
    /// <summary>The font size at which one pixel of a letter is one unit.</summary>
    public const float NativeSize = 10f;

    /// <summary>The term whose translation is the path of a language's font.</summary>
    public const string LanguageTerm = "LOC_FONT";

    private static (string? Language, FontAsset? Font) _current;

    public FontFace Body = new();
    public FontFace Display = new();

    /// <summary>Pixel letters have no room to grow heavier, so bold text stands out by colour.</summary>
    public Color BoldColor = Color.White;

    /// <summary>The inline pictures of labels that have none of their own.</summary>
    public IconSet? Icons;

    /// <summary>The font of the current language.</summary>
    public static FontAsset Current
    {
        get
        {
            if (_current.Font is null || _current.Language != Localization.Language)
                _current = (Localization.Language, Of(Localization.Language));
            return _current.Font;
        }
    }

    public FontFace this[EFontFace face] => face == EFontFace.Display ? Display : Body;

    private static FontAsset Of(string language) => Assets.Load<FontAsset>(Localization.Translate(LanguageTerm, language) ?? "");

    [ContentCheck]
    private static void CheckLetters(ContentReader reader)
    {
        foreach (string language in Localization.Languages.Where(name => Localization.Translate(LanguageTerm, name) is not null))
        {
            FontFace face = Of(language).Body;
            foreach (ContentNode text in Localization.TextsOf(language))
            {
                if (string.Concat(text.Text.Where(letter => !face.Has(letter)).Distinct()) is { Length: > 0 } missing)
                    reader.Report(text, $"the font of {language} lacks '{missing}'");
            }
        }
    }

    [ResetOnBoot]
    private static void Reset() => _current = default;
}
