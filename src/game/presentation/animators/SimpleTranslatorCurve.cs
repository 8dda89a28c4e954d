namespace Umbrawake.Presentation;

/// <summary>Moves its object about its parent by curves.</summary>
public sealed class SimpleTranslatorCurve : PlanarCurveAnimator
{
    [Authored] private bool _useZ;
    [Authored] private Curve _curveZ = Curve.Empty;

    protected override void Apply(float t)
    {
        Owner.LocalPosition = Evaluate(t);
        if (_useZ)
            Owner.LocalDepth = _curveZ.Evaluate(t);
    }
}
