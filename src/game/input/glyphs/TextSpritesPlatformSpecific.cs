using System.Text.RegularExpressions;

namespace Umbrawake.Input;

/// <summary>Gives a text's inline glyphs, such as <c>&lt;sprite name=jump&gt;</c>, the look of the device in use.</summary>
public sealed partial class TextSpritesPlatformSpecific : PlatformGlyph
{
    private const string SizedGlyph = "<size=13.3>$0</size>";

    /// <summary>Text whose inline glyphs follow the device in use.</summary>
    [Authored] private ITextLabel _text = null!;

    private LocalizedText? _localize;

    public void UpdateAsset() => _text.Icons = Keys.GetSpriteAsset(Platform);

    public static string WithSizedGlyphs(string text) => GlyphTag().Replace(text, SizedGlyph);

    public void OnLocalizeEvent() => _text.Text = WithSizedGlyphs(_text.Text);

    protected override void OnCreate()
    {
        _localize = Get<LocalizedText>();
        _localize?.Localized += OnLocalizeEvent;
    }

    protected override void OnDestroy() => _localize?.Localized -= OnLocalizeEvent;

    protected override void Redraw() => UpdateAsset();

    [GeneratedRegex("<sprite name=[^>]*>")]
    private static partial Regex GlyphTag();
}
