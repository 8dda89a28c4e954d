namespace BehaviourStateMachine;

/// <summary>Complete after some game seconds, given outright or by a flag.</summary>
public sealed class StateActionWait : StateActionBase
{
    /// <summary>Seconds that it waits before it counts as done.</summary>
    [Authored, ShortForm] private float _duration;
    /// <summary>Whether the seconds are read from a behaviour flag instead.</summary>
    [Authored] private bool _useFlagForDuration;
    /// <summary>Behaviour flag that holds the seconds.</summary>
    [Authored] private string _flagKey = "";

    private float? _endTime;

    protected override bool IsOneTime => true;

    public override void Reset()
    {
        base.Reset();
        _endTime = null;
    }

    protected override void DoAction(State parentState) =>
        _endTime ??= Clock.Game.Time + (_useFlagForDuration ? parentState.ParentBehaviour.GetFlagValue(_flagKey) : _duration);

    protected override void ValidateIsCompleted() => IsCompleted |= Clock.Game.Time > _endTime;
}

/// <summary>Complete once the unit's animation has reported a trigger.</summary>
public sealed class StateActionWaitForStateTrigger : StateActionBase
{
    /// <summary>Report of the unit's animation that it waits for before it counts as done.</summary>
    [Authored, ShortForm] private EventInput.EStateTrigger _trigger;

    private bool _triggerReceived;

    public void Receive(EventInput.EStateTrigger trigger) => _triggerReceived |= trigger == _trigger;

    public override void Reset()
    {
        base.Reset();
        _triggerReceived = false;
    }

    protected override void ValidateIsCompleted() => IsCompleted = _triggerReceived;
}
