namespace Umbrawake.Presentation;

/// <summary>A curve animator with a curve for each axis, which takes hold the moment it is enabled.</summary>
public abstract class PlanarCurveAnimator : CurveAnimator
{
    [Authored] private Curve _curveX = Curve.Empty;
    [Authored] private float _curveXMultiplier = 1f;
    [Authored] private Curve _curveY = Curve.Empty;
    [Authored] private float _curveYMultiplier = 1f;

    protected Vector2 Evaluate(float t) => new(_curveX.Evaluate(t) * _curveXMultiplier, _curveY.Evaluate(t) * _curveYMultiplier);

    protected override void OnEnable()
    {
        base.OnEnable();
        Apply(Progress);
    }
}
