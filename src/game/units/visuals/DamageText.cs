using System.Globalization;

namespace Umbrawake.Units;

/// <summary>The number that rises from a hit or a heal and fades.</summary>
public sealed class DamageText : Component
{
    // Numbers that follow each other are spread sideways, so that they can all be read.
    private const float SwaySpeed = 10f;
    private const float SwayReach = 0.1f;

    [Authored] private WorldText _text = null!;
    [Authored] private float _duration;
    [Authored] private Curve _heightAnim = Curve.Empty;
    [Authored] private Curve _alphaAnim = Curve.One;

    /// <summary>Creates a number from the game's template.</summary>
    public static void Show(int amount, Vector2 offset, Color color, SceneObject source, int customFontSize = 0) =>
        AssetDatabaseSO.Instance.DamageTextTemplate.CreateCopy().Init(amount, offset, color, source, customFontSize);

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
        Owner.Destroy();
    }
}
