namespace Umbrawake.Engine;

/// <summary>One design of letters, baked as a sheet with a sprite for each. Its measures are in pixels.</summary>
public sealed class FontFace
{
    /// <summary>The ink around every letter, which neighbours share.</summary>
    public const float Outline = 1f;

    public SpriteSheet Sheet = null!;
    public float Ascent;
    public float Descent;
    public float CapHeight;
    public float SpaceWidth;

    /// <summary>Between two letters.</summary>
    public float Tracking = 1f;

    /// <summary>Shows small letters as capitals.</summary>
    public bool CapitalsOnly;

    /// <summary>Whether the face can show a character without falling back on a question mark.</summary>
    public bool Has(char letter) => char.IsWhiteSpace(letter) || Sheet.Find(NameOf(letter)) is not null;

    internal Sprite? Find(char letter) => Sheet.Find(NameOf(letter)) ?? Sheet.Find("?");

    internal float AdvanceOf(Sprite letter) => letter.Size.X - (2f * Outline) + Tracking;

    private string NameOf(char letter) => letter switch
    {
        '‘' or '’' => "'",
        '“' or '”' => "\"",
        '–' => "-",
        _ => (CapitalsOnly ? char.ToUpperInvariant(letter) : letter).ToString(),
    };
}
