namespace BehaviourStateMachine;

/// <summary>A node whose transitions are tested, whatever the state, when the unit's animation reports a trigger.</summary>
public sealed class EventInput : NodeBase
{
    [Authored] private EStateTrigger _trigger;

    public enum EStateTrigger
    {
        Undefined,
        OnAttackComplete,
        OnStunStart,
        OnStunEnd,
        OnJumpComplete,
    }

    public EStateTrigger Trigger
    {
        get => _trigger;
        set => _trigger = value;
    }
}
