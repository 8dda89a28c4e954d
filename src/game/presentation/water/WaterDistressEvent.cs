namespace Umbrawake.Presentation;

/// <summary>A splash: sends a ripple from its place to all water.</summary>
public sealed class WaterDistressEvent : Component
{
    [Authored] private float _range = 1f;
    [Authored] private bool _onEnable;

    public float Range => _range;

    public void TriggerThis() => WaterDistressReceiver.WaterDistressApply(this);

    protected override void OnEnable()
    {
        if (_onEnable)
            TriggerThis();
    }
}
