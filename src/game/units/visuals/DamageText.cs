using System.Globalization;

namespace Umbrawake.Units;

/// <summary>The number that rises from a hit or a heal and fades.</summary>
public sealed class DamageText : Component
{
    // Numbers that follow each other are spread sideways, so that they can all be read.
    private const float SwaySpeed = 10f;
    private const float SwayReach = 0.1f;

    // Every blow shows a number, and text is dear to set up.
    private static readonly Stack<DamageText> Spares = [];

    /// <summary>Text that shows the number.</summary>
    [Authored] private WorldText _text = null!;
    /// <summary>Seconds that the number floats before it goes.</summary>
    [Authored] private float _duration;
    /// <summary>Height in units that the number has risen to, over its seconds.</summary>
    [Authored] private Curve _heightAnim = Curve.Empty;
    /// <summary>Opacity of the number over its seconds, as a share of 1.</summary>
    [Authored] private Curve _alphaAnim = Curve.One;

    /// <summary>Shows a number like the game's template.</summary>
    public static void Show(int amount, Vector2 offset, Color color, SceneObject source, int customFontSize = 0) =>
        Obtain().Init(amount, offset, color, source, customFontSize);

    public void Init(int damage, Vector2 offset, Color color, SceneObject? sourceTransform, int customFontSize = 0)
    {
        var sway = new Vector2(MathF.Sin(Clock.Game.Time * SwaySpeed) * SwayReach, 0f);
        Position = (sourceTransform?.Position ?? Position) + offset + sway;
        _text.Text = damage.ToString(CultureInfo.InvariantCulture);
        if (customFontSize > 0)
            _text.FontSize = customFontSize;
        StartRoutine(CRise(color));
    }

    private IEnumerator<Wait> CRise(Color color)
    {
        foreach (float progress in Clock.Game.Over(_duration))
        {
            _text.Color = color.WithAlpha(_alphaAnim.Evaluate(progress));
            _text.Owner.LocalPosition = new Vector2(0f, _heightAnim.Evaluate(progress));
            yield return Wait.Frame;
        }
        Owner.SetActive(false);
        Spares.Push(this);
    }

    private static DamageText Obtain()
    {
        DamageText template = AssetDatabaseSO.Instance.DamageTextTemplate;
        while (Spares.TryPop(out DamageText? spare))
        {
            if (!spare.Exists())
                continue;
            spare._text.FontSize = template._text.FontSize;
            spare.Owner.SetActive(true);
            return spare;
        }
        return template.CreateCopy();
    }

    [ResetOnBoot]
    private static void Reset() => Spares.Clear();
}
