namespace Umbrawake.Presentation;

/// <summary>Drives chosen colour channels of its object's sprite or light by curves.</summary>
public sealed class SimpleSpriteColorizer : CurveAnimator
{
    [Authored] private bool _useR;
    [Authored] private Curve _curveR = Curve.One;
    [Authored] private bool _useG;
    [Authored] private Curve _curveG = Curve.One;
    [Authored] private bool _useB;
    [Authored] private Curve _curveB = Curve.One;
    [Authored] private bool _useA;
    [Authored] private Curve _curveA = Curve.One;
    [Authored] private bool _destroyOnEnd;
    [Authored] private bool _disableObjectOnEnd;
    [Authored] private bool _disableComponentOnEnd;

    private Renderer _renderer = null!;

    protected override void OnCreate() => _renderer = Get<SpriteRenderer>() ?? Require<Renderer>();

    protected override void Apply(float t)
    {
        Color color = _renderer.Color;
        _renderer.Color = new Color(
            _useR ? _curveR.Evaluate(t) : color.R,
            _useG ? _curveG.Evaluate(t) : color.G,
            _useB ? _curveB.Evaluate(t) : color.B,
            _useA ? _curveA.Evaluate(t) : color.A);
    }

    protected override void OnEnd()
    {
        if (_destroyOnEnd)
        {
            Owner.Destroy();
            return;
        }
        if (_disableObjectOnEnd)
            Owner.SetActive(false);
        if (_disableComponentOnEnd)
            Enabled = false;
    }
}
