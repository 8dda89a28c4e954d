namespace Umbrawake.Presentation;

/// <summary>Moves its object about its parent by curves.</summary>
public sealed class SimpleTranslatorCurve : PlanarCurveAnimator
{
    /// <summary>Whether the depth follows its curve too.</summary>
    [Authored] private bool _useZ;
    /// <summary>Depth over the run; negative is nearer.</summary>
    [Authored] private Curve _curveZ = Curve.Empty;

    protected override void Apply(float t)
    {
        Owner.LocalPosition = Evaluate(t);
        if (_useZ)
            Owner.LocalDepth = _curveZ.Evaluate(t);
    }
}
