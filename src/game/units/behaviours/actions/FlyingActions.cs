namespace BehaviourStateMachine;

/// <summary>Flies to a place beside the target, on the side where the unit is. The place varies from visit to visit.</summary>
public sealed class StateActionFlyNearPlayer : StateActionInterval
{
    /// <summary>Where in units from the hero it flies to, along its side of him.</summary>
    [Authored] private Vector2 _relativePosToPlayer;
    /// <summary>Where in units from its target it flies to when the target flies too.</summary>
    [Authored] private Vector2 _relativePosToAirborne;
    /// <summary>Most distance in units that the point is moved at random, once each time the action starts.</summary>
    [Authored] private Vector2 _randomPositionAdd;
    /// <summary>Whether trigger areas, not only solids, stop it.</summary>
    [Authored] private bool _checkTriggers;

    private Vector2 _randomAddCurrent;
    private UnitCommandMoveTo? _command;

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
        if (_command?.Target != unit)
            _command = new UnitCommandMoveTo(unit, goal, UnitPawn.EMovementAvailabilityCheckType.None);
        unit.SetCommand(_command.Aim(goal, UnitPawn.EMovementAvailabilityCheckType.None, _checkTriggers));
    }

    protected override void ValidateIsCompleted() => IsCompleted = true;
}

/// <summary>Switches a flyer's homing on its target on or off.</summary>
public sealed class StateActionSetFlyToPlayer : StateActionBase
{
    /// <summary>Whether the flyer starts or stops chasing the hero.</summary>
    [Authored, ShortForm] private bool _enable;

    protected override bool IsOneTime => true;

    protected override void DoAction(State parentState) =>
        parentState.Unit.SetCommand(new UnitCommandSetFlyToPlayer(parentState.Unit, _enable));
}
