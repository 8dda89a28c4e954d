namespace Umbrawake.World;

/// <summary>Does something once, a span of game time after each time it is enabled.</summary>
public abstract class AutoTimer : Component
{
    /// <summary>Seconds of game time after each switching on before it acts.</summary>
    public float _time;

    private float _timeStart;
    private bool _done;

    protected abstract void OnDue();

    protected override void OnEnable() => (_timeStart, _done) = (Clock.Game.Time, false);

    protected override void OnUpdate()
    {
        if (_done || Clock.Game.Time <= _timeStart + _time)
            return;

        _done = true;
        OnDue();
    }
}
