namespace Umbrawake.Presentation;

/// <summary>Shakes its object about its parent's origin.</summary>
public sealed class SimpleShaker : CurveAnimator
{
    /// <summary>Lets a caller play the shake again by enabling the component.</summary>
    [Authored] private bool _disableOnFinish;
    /// <summary>How fast it shakes sideways, in radians a second.</summary>
    [Authored] private float _speedX = 1f;
    /// <summary>Sideways reach of the shake in units, over the run.</summary>
    [Authored] private Curve _curveAmountX = Curve.One;
    /// <summary>How fast it shakes up and down, in radians a second.</summary>
    [Authored] private float _speedY = 1f;
    /// <summary>Upward reach of the shake in units, over the run.</summary>
    [Authored] private Curve _curveAmountY = Curve.One;

    protected override void Apply(float t) => Owner.LocalPosition =
        new Vector2(_curveAmountX.Evaluate(t) * MathF.Sin(Now * _speedX), _curveAmountY.Evaluate(t) * MathF.Sin(Now * _speedY));

    protected override void OnEnd()
    {
        Owner.LocalPosition = Vector2.Zero;
        if (_disableOnFinish)
            Enabled = false;
    }
}
