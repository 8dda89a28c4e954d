namespace Umbrawake.Presentation;

/// <summary>Drives chosen colour channels of its object's sprite or light by curves.</summary>
public sealed class SimpleSpriteColorizer : CurveAnimator, ISparePart
{
    /// <summary>Colour channels that it drives, each by its own curve.</summary>
    [Authored] private ColorCurves _channels = new();
    /// <summary>Whether the object is destroyed when a run that does not loop ends.</summary>
    [Authored] private bool _destroyOnEnd;
    /// <summary>Whether the object is switched off when the run ends.</summary>
    [Authored] private bool _disableObjectOnEnd;
    /// <summary>Whether it switches itself off when the run ends.</summary>
    [Authored] private bool _disableComponentOnEnd;

    private Renderer _renderer = null!;

    // Each run starts afresh from the renderer's colour, which the spares set back.
    bool ISparePart.IsReusable => _destroyOnEnd && !Loops;

    bool ISparePart.EndsItsObject => _destroyOnEnd;

    protected override void OnCreate() => _renderer = Get<SpriteRenderer>() ?? Require<Renderer>();

    protected override void Apply(float t) => _renderer.Color = _channels.AppliedTo(_renderer.Color, t);

    protected override void OnEnd()
    {
        if (_destroyOnEnd)
        {
            if (!Spares.TryPutAway(Owner))
                Owner.Destroy();
            return;
        }
        if (_disableObjectOnEnd)
            Owner.SetActive(false);
        if (_disableComponentOnEnd)
            Enabled = false;
    }
}
