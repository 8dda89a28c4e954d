namespace Umbrawake.Presentation;

/// <summary>Shakes its object about its parent's origin.</summary>
public sealed class SimpleShaker : CurveAnimator
{
    /// <summary>Lets a caller play the shake again by enabling the component.</summary>
    [Authored] private bool _disableOnFinish;
    [Authored] private float _speedX = 1f;
    [Authored] private Curve _curveAmountX = Curve.One;
    [Authored] private float _speedY = 1f;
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
