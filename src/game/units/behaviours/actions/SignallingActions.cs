namespace BehaviourStateMachine;

/// <summary>Sends the unit's own code a message.</summary>
public sealed class StateActionSendMessageEvent : StateActionInterval
{
    /// <summary>Message that it sends to the unit's controller, such as a boss's.</summary>
    [Authored, ShortForm] private string _message = "";

    protected override void TimedUpdate(State parentState) => parentState.ParentBehaviour.SendMessageToUnit(_message);
}

/// <summary>Writes one of the behaviour's flags.</summary>
public sealed class StateActionSetFlag : StateActionInterval
{
    /// <summary>Behaviour flag that it sets.</summary>
    [Authored] private string _key = "";
    /// <summary>What the flag is set to: the fixed value, a random one in the range, the game time now, or itself plus the fixed value.</summary>
    [Authored] private EFlagSetType _setType;
    /// <summary>Value that the flag is set to, or is raised by.</summary>
    [Authored] private float _valueFixed;
    /// <summary>Least and most of the random value.</summary>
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
