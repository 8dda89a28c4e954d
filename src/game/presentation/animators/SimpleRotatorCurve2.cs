namespace Umbrawake.Presentation;

/// <summary>Turns its object by a curve of degrees over a duration.</summary>
public sealed class SimpleRotatorCurve2 : CurveAnimator
{
    private static readonly Curve FullTurn = new([Vector2.Zero, new Vector2(1f, 360f)]);

    /// <summary>Turn in degrees over the run.</summary>
    [Authored] private Curve _rotationCurve = FullTurn;

    protected override void Apply(float t) => Owner.LocalRotation = _rotationCurve.Evaluate(t);
}
