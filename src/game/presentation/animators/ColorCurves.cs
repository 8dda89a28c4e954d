namespace Umbrawake.Presentation;

/// <summary>A curve for each chosen channel of a colour.</summary>
public sealed class ColorCurves
{
    [Authored] private bool _useR;
    [Authored] private Curve _curveR = Curve.One;
    [Authored] private bool _useG;
    [Authored] private Curve _curveG = Curve.One;
    [Authored] private bool _useB;
    [Authored] private Curve _curveB = Curve.One;
    [Authored] private bool _useA;
    [Authored] private Curve _curveA = Curve.One;

    /// <summary>The channels that are not chosen keep their values.</summary>
    public Color AppliedTo(Color color, float t) => new(
        _useR ? _curveR.Evaluate(t) : color.R,
        _useG ? _curveG.Evaluate(t) : color.G,
        _useB ? _curveB.Evaluate(t) : color.B,
        _useA ? _curveA.Evaluate(t) : color.A);
}
