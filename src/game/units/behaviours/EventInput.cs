namespace BehaviourStateMachine;

/// <summary>A node whose transitions are tested, whatever the state, when the unit's animation reports a trigger.</summary>
public sealed class EventInput : NodeBase
{
    /// <summary>Report of the unit's animation (an attack or jump done, a stun begun or ended) on which this node's transitions are tested, whatever the state.</summary>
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
