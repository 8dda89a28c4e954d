namespace Umbrawake.Presentation;

/// <summary>A curve for each chosen channel of a colour.</summary>
public sealed class ColorCurves
{
    /// <summary>Whether the red channel follows its curve.</summary>
    [Authored] private bool _useR;
    /// <summary>Red, as a share of 1, over the animation's length.</summary>
    [Authored] private Curve _curveR = Curve.One;
    /// <summary>Whether the green channel follows its curve.</summary>
    [Authored] private bool _useG;
    /// <summary>Green, as a share of 1, over the animation's length.</summary>
    [Authored] private Curve _curveG = Curve.One;
    /// <summary>Whether the blue channel follows its curve.</summary>
    [Authored] private bool _useB;
    /// <summary>Blue, as a share of 1, over the animation's length.</summary>
    [Authored] private Curve _curveB = Curve.One;
    /// <summary>Whether the opacity follows its curve.</summary>
    [Authored] private bool _useA;
    /// <summary>Opacity, as a share of 1, over the animation's length.</summary>
    [Authored] private Curve _curveA = Curve.One;

    /// <summary>The channels that are not chosen keep their values.</summary>
    public Color AppliedTo(Color color, float t) => new(
        _useR ? _curveR.Evaluate(t) : color.R,
        _useG ? _curveG.Evaluate(t) : color.G,
        _useB ? _curveB.Evaluate(t) : color.B,
        _useA ? _curveA.Evaluate(t) : color.A);
}
