namespace BehaviourStateMachine;

/// <summary>One fact about a unit, its target or its flags, which a transition can depend on.</summary>
public class QueryBase : Condition
{
    public virtual bool Validate(State? currentState, UnitController controlledUnit, object? payload) =>
        Test(controlledUnit, currentState?.ParentBehaviour ?? controlledUnit.BehaviourInstance!) != _negate;

    protected virtual bool Test(UnitController unit, BehaviourSO behaviour) => true;

    /// <summary>From the unit's aim point to its target's; false when it has no living target.</summary>
    protected static bool TryGetWayToTarget(UnitController unit, BehaviourSO behaviour, out Vector2 way)
    {
        UnitController? target = behaviour.PlayerTargetUnit;
        bool isAlive = target.Exists() && !target.IsDead;
        way = isAlive ? target!.BehaviourRaycastTarget.Position - unit.BehaviourRaycastTarget.Position : default;
        return isAlive;
    }
}
