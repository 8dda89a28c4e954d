using static Umbrawake.Units.UnitPawn.EMovementAvailabilityCheckType;

namespace BehaviourStateMachine;

/// <summary>Strolls about the place where the state began, with a rest after each walk.</summary>
public sealed class StateActionPatrol : StateActionCommand
{
    /// <summary>Distance in units from where it stands to which it wanders on patrol.</summary>
    [Authored, ShortForm] private float _roamRadius = 1f;
    /// <summary>Seconds that it waits between two walks on patrol.</summary>
    [Authored] private float _roamInterval = 3f;
    /// <summary>Whether each walk goes the other way from the last.</summary>
    [Authored] private bool _forceOpposingSides = true;
    /// <summary>Direction of its first walk: 1 right, -1 left.</summary>
    [Authored] private int _lastDirection = 1;

    private Vector2 _startingPos;
    private float _moveStopTimestamp;
    private bool _moving;
    private UnitCommandMoveTo? _command;

    public override void Reset()
    {
        base.Reset();
        (_moving, _moveStopTimestamp, _startingPos) = (false, 0f, Vector2.Zero);
    }

    protected override void TimedUpdate(State parentState)
    {
        // There is nothing to wait for: a patrol is complete as soon as it has had its first turn.
        HasSucceeded = true;
        if (parentState.ParentBehaviour.OverrideDoNotPatrol)
            return;

        if (_startingPos.IsZero())
        {
            _startingPos = parentState.Unit.Position;
            Move(parentState.Unit);
        }
        else if (!_moving && Clock.Game.Time > _moveStopTimestamp + _roamInterval)
        {
            Move(parentState.Unit);
        }
    }

    protected override void OnCommandEnded(bool succeeded) => (_moving, _moveStopTimestamp) = (false, Clock.Game.Time);

    private void Move(UnitController unit)
    {
        _moving = true;
        float offset = _forceOpposingSides ? Rng.Range(0f, _roamRadius) * _lastDirection : Rng.Range(-_roamRadius, _roamRadius);
        if (_forceOpposingSides)
            _lastDirection = -_lastDirection;
        UnitCommandMoveTo command = Command(ref _command, unit, static unit => new(unit, default, None));
        Give(unit, command.Aim(_startingPos + new Vector2(offset, 0f), WallAndFalls, true));
    }
}
