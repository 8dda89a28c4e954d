namespace BehaviourStateMachine;

/// <summary>Sends the unit's own code a message.</summary>
public sealed class StateActionSendMessageEvent : StateActionInterval
{
    [Authored, ShortForm] private string _message = "";

    protected override void TimedUpdate(State parentState) => parentState.ParentBehaviour.SendMessageToUnit(_message);
}

/// <summary>Writes one of the behaviour's flags.</summary>
public sealed class StateActionSetFlag : StateActionInterval
{
    [Authored] private string _key = "";
    [Authored] private EFlagSetType _setType;
    [Authored] private float _valueFixed;
    [Authored] private Vector2 _valueRange;

    public enum EFlagSetType
    {
        FixedValue,
        RandomRange,
        TimeNow,
        AddDelta,
    }

    protected override void TimedUpdate(State parentState)
    {
        BehaviourSO behaviour = parentState.ParentBehaviour;
        behaviour.SetFlag(_key, _setType switch
        {
            EFlagSetType.FixedValue => _valueFixed,
            EFlagSetType.RandomRange => Rng.Range(_valueRange.X, _valueRange.Y),
            EFlagSetType.TimeNow => Clock.Game.Time,
            EFlagSetType.AddDelta => behaviour.GetFlagValue(_key) + _valueFixed,
            _ => 0f,
        });
    }
}
