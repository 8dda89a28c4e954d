namespace Umbrawake.Presentation;

/// <summary>Drives chosen colour channels of its object's sprite or light by curves.</summary>
public sealed class SimpleSpriteColorizer : CurveAnimator
{
    [Authored] private ColorCurves _channels = new();
    [Authored] private bool _destroyOnEnd;
    [Authored] private bool _disableObjectOnEnd;
    [Authored] private bool _disableComponentOnEnd;

    private Renderer _renderer = null!;

    protected override void OnCreate() => _renderer = Get<SpriteRenderer>() ?? Require<Renderer>();

    protected override void Apply(float t) => _renderer.Color = _channels.AppliedTo(_renderer.Color, t);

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
