namespace Umbrawake.Foundation;

/// <summary>Small helpers that all of the game shares.</summary>
public static class Extensions
{
    /// <summary>Eases towards a target at any frame rate; smoothing is the share that is left after a second.</summary>
    public static float Damp(float source, float target, float smoothing, float dt) =>
        MathUtil.Lerp(source, target, 1f - MathF.Pow(smoothing, dt));

    /// <inheritdoc cref="Damp(float, float, float, float)"/>
    public static Vector2 Damp(Vector2 source, Vector2 target, float smoothing, float dt) =>
        MathUtil.Lerp(source, target, 1f - MathF.Pow(smoothing, dt));

    /// <summary>The term in the current language, or the term itself when it has no translation.</summary>
    public static string ToLocalized(this string term) => Localization.Translate(term) is { Length: > 0 } text ? text : term;

    /// <summary>The term's text with its numbered placeholders filled in; those without an argument are left empty.</summary>
    public static string ToLocalizedFormat(this string term, params object[] arguments)
    {
        var format = System.Text.CompositeFormat.Parse(term.ToLocalized());
        object[] filled = [.. arguments, .. Enumerable.Repeat("", Math.Max(0, format.MinimumArgumentCount - arguments.Length))];
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, filled);
    }

    /// <summary>Gives a text the font that the current language names, if it names one.</summary>
    public static void SetLocalizedFont(this UiText? text)
    {
        if (text.Exists()
            && Localization.Translate(Constants.Localization.kFontTerm) is { Length: > 0 } path
            && Assets.Find<FontAsset>(path) is { } font)
        {
            text.Font = font;
        }
    }
}
