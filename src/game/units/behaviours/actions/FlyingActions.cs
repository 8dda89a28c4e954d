namespace BehaviourStateMachine;

/// <summary>Flies to a place beside the target, on the side where the unit is. The place varies from visit to visit.</summary>
public sealed class StateActionFlyNearPlayer : StateActionInterval
{
    [Authored] private Vector2 _relativePosToPlayer;
    [Authored] private Vector2 _relativePosToAirborne;
    [Authored] private Vector2 _randomPositionAdd;
    [Authored] private bool _checkTriggers;

    private Vector2 _randomAddCurrent;

    public override void Reset()
    {
        base.Reset();
        _randomAddCurrent = _randomPositionAdd * Rng.Direction;
    }

    protected override void TimedUpdate(State parentState)
    {
        if (parentState.ParentBehaviour.PlayerTargetUnit?.UnitPawn is not { } target)
            return;

        UnitController unit = parentState.Unit;
        Vector2 offset = target is UnitPawnAirborne ? _relativePosToAirborne : _relativePosToPlayer;
        offset.X *= MathUtil.Sign(unit.Position.X - target.Position.X);
        Vector2 goal = target.Position + offset + _randomAddCurrent;
        unit.SetCommand(new UnitCommandMoveTo(unit, goal, UnitPawn.EMovementAvailabilityCheckType.None, _checkTriggers));
    }

    protected override void ValidateIsCompleted() => IsCompleted = true;
}

/// <summary>Switches a flyer's homing on its target on or off.</summary>
public sealed class StateActionSetFlyToPlayer : StateActionBase
{
    [Authored, ShortForm] private bool _enable;

    protected override bool IsOneTime => true;

    protected override void DoAction(State parentState) =>
        parentState.Unit.SetCommand(new UnitCommandSetFlyToPlayer(parentState.Unit, _enable));
}
