using static Umbrawake.Units.UnitPawn.EMovementAvailabilityCheckType;

namespace BehaviourStateMachine;

/// <summary>Runs to the target, or a step away from it; complete on arriving or on being stopped by the terrain.</summary>
public sealed class StateActionRunToPlayer : StateActionCommand
{
    private const float RetreatStep = 1f;

    /// <summary>Whether it steps away from the hero rather than running to him.</summary>
    [Authored] private bool _otherWay;
    /// <summary>What stops it as it runs: walls only, walls and falls, or nothing.</summary>
    [Authored, ShortForm] private UnitPawn.EMovementAvailabilityCheckType _movementCheckType = WallOnly;
    /// <summary>Whether trigger areas, not only solids, stop it.</summary>
    [Authored] private bool _checkTriggers;

    private UnitCommandMoveTo? _command;

    protected override void TimedUpdate(State parentState)
    {
        if (parentState.ParentBehaviour.PlayerTargetUnit is not { Position: var goal })
        {
            HasSucceeded = true;
            return;
        }

        UnitController unit = parentState.Unit;
        if (_otherWay)
            goal.X = unit.Position.X + MathUtil.Sign(unit.Position.X - goal.X) * RetreatStep;
        Give(unit, Command(ref _command, unit, static unit => new(unit, default, None)).Aim(goal, _movementCheckType, _checkTriggers));
    }
}

/// <summary>Runs to a fixed place, or to the one that two flags give.</summary>
public sealed class StateActionRunToPosition : StateActionCommand
{
    /// <summary>Point in the room, in units, that it runs to.</summary>
    [Authored, ShortForm] private Vector2 _targetPos;
    /// <summary>Whether the point is read from two of the behaviour's flags instead.</summary>
    [Authored] private bool _useFlags;
    /// <summary>Behaviour flag that holds the point's x.</summary>
    [Authored] private string _flagX = "";
    /// <summary>Behaviour flag that holds the point's y.</summary>
    [Authored] private string _flagY = "";

    private UnitCommandMoveTo? _command;

    protected override void TimedUpdate(State parentState)
    {
        Vector2 goal = _targetPos;
        if (_useFlags)
        {
            BehaviourSO behaviour = parentState.ParentBehaviour;
            if (behaviour.GetFlag(_flagX) is not { } x || behaviour.GetFlag(_flagY) is not { } y)
            {
                Log.Error("StateActionRunToPosition::TimedUpdate() - flags not found by key");
                return;
            }
            goal = new Vector2(x.Value, y.Value);
        }
        Give(parentState.Unit, Command(ref _command, parentState.Unit, static unit => new(unit, default, None)).Aim(goal, None, false));
    }
}

/// <summary>Makes the body stand still.</summary>
public sealed class StateActionStopMovement : StateActionBase
{
    protected override void DoAction(State parentState) => parentState.Unit.SetMoveTarget(Vector2.Zero, WallAndFalls, false);
}
