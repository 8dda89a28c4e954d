namespace Umbrawake.Presentation;

/// <summary>A splash: sends a ripple from its place to all water.</summary>
public sealed class WaterDistressEvent : Component
{
    /// <summary>Distance in units that its ripple spreads.</summary>
    [Authored] private float _range = 1f;
    /// <summary>Whether it splashes each time it is switched on.</summary>
    [Authored] private bool _onEnable;

    public float Range => _range;

    public void TriggerThis() => WaterDistressReceiver.WaterDistressApply(this);

    protected override void OnEnable()
    {
        if (_onEnable)
            TriggerThis();
    }
}
