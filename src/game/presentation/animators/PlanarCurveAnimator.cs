namespace Umbrawake.Presentation;

/// <summary>A curve animator with a curve for each axis, which takes hold the moment it is enabled.</summary>
public abstract class PlanarCurveAnimator : CurveAnimator
{
    /// <summary>Sideways offset over the run, before its factor.</summary>
    [Authored] private Curve _curveX = Curve.Empty;
    /// <summary>Units that a sideways value of 1 stands for.</summary>
    [Authored] private float _curveXMultiplier = 1f;
    /// <summary>Upward offset over the run, before its factor.</summary>
    [Authored] private Curve _curveY = Curve.Empty;
    /// <summary>Units that an upward value of 1 stands for.</summary>
    [Authored] private float _curveYMultiplier = 1f;

    protected Vector2 Evaluate(float t) => new(_curveX.Evaluate(t) * _curveXMultiplier, _curveY.Evaluate(t) * _curveYMultiplier);

    protected override void OnEnable()
    {
        base.OnEnable();
        Apply(Progress);
    }
}
