namespace BehaviourStateMachine;

/// <summary>An action that acts on entering its state and then once an interval. It is complete once it has acted.</summary>
public class StateActionInterval : StateActionBase
{
    /// <summary>Seconds between two runs of the action.</summary>
    [Authored] private float _interval = 0.5f;

    private float _lastTimestamp = float.NegativeInfinity;

    public override void Reset()
    {
        base.Reset();
        _lastTimestamp = float.NegativeInfinity;
    }

    protected override void DoAction(State parentState)
    {
        if (Clock.Game.Time < _lastTimestamp + _interval)
            return;

        _lastTimestamp = Clock.Game.Time;
        TimedUpdate(parentState);
    }

    protected override void ValidateIsCompleted() => IsCompleted = float.IsFinite(_lastTimestamp);

    protected virtual void TimedUpdate(State parentState)
    {
    }
}
