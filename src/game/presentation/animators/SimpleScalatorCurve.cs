namespace Umbrawake.Presentation;

/// <summary>Scales its object by curves.</summary>
public sealed class SimpleScalatorCurve : PlanarCurveAnimator
{
    protected override void Apply(float t) => Owner.LocalScale = Evaluate(t);
}
