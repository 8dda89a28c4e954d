namespace UmbrawakeUI;

/// <summary>Runs the chosen colour channels of its object's image along curves.</summary>
public sealed class SimpleImageColorizer : SimpleUIAnimation
{
    [Authored] private bool _useR;
    [Authored] private Curve _curveR = Curve.One;
    [Authored] private bool _useG;
    [Authored] private Curve _curveG = Curve.One;
    [Authored] private bool _useB;
    [Authored] private Curve _curveB = Curve.One;
    [Authored] private bool _useA;
    [Authored] private Curve _curveA = Curve.One;

    private UiImage _renderer = null!;

    protected override void OnCreate() => _renderer = Get<UiImage>()!;

    protected override void Apply(float progress)
    {
        Color color = _renderer.Color;
        _renderer.Color = new Color(
            _useR ? _curveR.Evaluate(progress) : color.R,
            _useG ? _curveG.Evaluate(progress) : color.G,
            _useB ? _curveB.Evaluate(progress) : color.B,
            _useA ? _curveA.Evaluate(progress) : color.A);
    }
}
