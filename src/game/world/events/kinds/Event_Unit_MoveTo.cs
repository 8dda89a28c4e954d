namespace ScriptedEvents;

/// <summary>Walks the player or a unit to a place. It completes on arrival, and also when the walk comes to nothing.</summary>
public sealed class Event_Unit_MoveTo : EventBase
{
    // A body that is stuck, with nothing checking its way, would otherwise hold the scene for ever.
    private const float LongestWalkSeconds = 20f;

    /// <summary>Whether it moves the hero rather than a unit.</summary>
    [Authored] private bool _targetingPlayer;
    /// <summary>Id of the unit that it moves.</summary>
    [Authored] private string _unitID = "";
    /// <summary>Point in the world, in units, that the unit walks to; the event completes on arrival.</summary>
    [Authored] private Vector2 _targetPos;
    /// <summary>What stops the walk: walls only, walls and falls, or nothing.</summary>
    [Authored] private UnitPawn.EMovementAvailabilityCheckType _movemnetCheckType = UnitPawn.EMovementAvailabilityCheckType.WallOnly;
    /// <summary>Whether trigger areas, not only solids, stop it.</summary>
    [Authored] private bool _checkTriggers;
    /// <summary>Whether the unit's behaviour is stopped for the walk.</summary>
    [Authored] private bool _disableBehaviourOnStart;
    /// <summary>Whether the unit's behaviour starts again on arrival.</summary>
    [Authored] private bool _enableBehaviourOnFinish;

    public override string WindowLabel => $"{(_targetingPlayer ? "Player" : "Unit")} Move: {_targetPos}";

    protected override void Begin(EventTreeSO eventTree, EventTreeFacade runner)
    {
        if ((_targetingPlayer ? Player : UnitsHandler.Instance.FindUnit(_unitID, false)) is { } unit)
            runner.StartRoutine(CMove(unit));
        else
            CompleteEvent();
    }

    private IEnumerator<Wait> CMove(UnitController unit)
    {
        if (_disableBehaviourOnStart)
            unit.SetBehaviourActive(false);

        bool hasArrived = false;
        var command = new UnitCommandMoveTo(unit, _targetPos, _movemnetCheckType, _checkTriggers);
        command.OnSuccess += () => hasArrived = true;
        unit.SetCommand(command);

        float giveUpTime = Clock.Game.Time + LongestWalkSeconds;
        bool IsWalking() => unit.Exists() && !unit.IsDead && unit.ActiveCommand == command;
        yield return Wait.Until(() => !IsWalking() || Clock.Game.Time > giveUpTime);

        if (IsWalking())
            unit.SetMoveTarget(Vector2.Zero, _movemnetCheckType, _checkTriggers);
        if (!hasArrived)
            Log.Warning($"Event_Unit_MoveTo::Run() - {unit.Owner.Name} did not arrive at {_targetPos}");
        if (_enableBehaviourOnFinish && unit.Exists())
            unit.SetBehaviourActive(true);
        CompleteEvent();
    }
}
