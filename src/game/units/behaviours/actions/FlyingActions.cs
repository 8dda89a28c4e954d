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

    /// <summary>Units short of the stone that a flyer keeps, about the half of its breadth.</summary>
    private const float Clearance = 0.3f;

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
        Vector2 goal = InSight(unit.Position, target, offset);
        if (_command?.Target != unit)
            _command = new UnitCommandMoveTo(unit, goal, UnitPawn.EMovementAvailabilityCheckType.None);
        unit.SetCommand(_command.Aim(goal, UnitPawn.EMovementAvailabilityCheckType.None, _checkTriggers));
    }

    protected override void ValidateIsCompleted() => IsCompleted = true;

    /// <summary>
    /// A flyer flies straight, and one sent to a place in the stone, or behind it, comes to rest against the stone where it may not
    /// see the hero, and so never strikes. Its place is the first of its own side, the other side, and either of them or the point
    /// above the hero drawn in short of the stone, that the hero sees and that it can fly to straight; failing that, the first
    /// that he sees.
    /// </summary>
    private Vector2 InSight(Vector2 from, UnitPawn target, Vector2 offset)
    {
        Vector2 eye = target.BehaviourRaycastTarget.Position;
        Vector2 mirrored = offset with { X = -offset.X }, above = offset with { X = 0f };
        Vector2 sideways = target.Position + offset + _randomAddCurrent;
        if (IsClear(eye, sideways) && IsClear(from, sideways))
            return sideways;

        Vector2 other = target.Position + mirrored + (_randomAddCurrent with { X = -_randomAddCurrent.X });
        if (IsClear(eye, other) && IsClear(from, other))
            return other;

        Vector2 fallback = ShortOfStone(eye, sideways);
        foreach (Vector2 place in (ReadOnlySpan<Vector2>)[fallback, ShortOfStone(eye, other), ShortOfStone(eye, target.Position + above)])
        {
            if (IsClear(from, place))
                return place;
        }
        return fallback;
    }

    /// <summary>Whether nothing solid lies on the way, but for what the end itself touches.</summary>
    private static bool IsClear(Vector2 from, Vector2 to)
    {
        Vector2 way = to - from;
        float length = way.Length();
        return length <= Clearance
            || !Physics.Raycast(from, way / length, length, Constants.Physics.LevelCollisionsContactFilter, out RaycastHit hit)
            || hit.Distance >= length - Clearance;
    }

    /// <summary>The place on the way from the hero's eye to a point that is a body's breadth short of the first stone.</summary>
    private static Vector2 ShortOfStone(Vector2 eye, Vector2 to)
    {
        Vector2 way = to - eye;
        float length = way.Length();
        if (length <= Clearance
            || !Physics.Raycast(eye, way / length, length, Constants.Physics.LevelCollisionsContactFilter, out RaycastHit hit)
            || hit.Distance >= length - Clearance)
            return to;
        return eye + way / length * MathF.Max(0f, hit.Distance - Clearance);
    }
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
