namespace Umbrawake.Enemies;

/// <summary>Charges headlong. It skids to a halt once its quarry is behind it, and crashes where the way ends.</summary>
public sealed class UnitPawnEnemy2Dasher : UnitPawn
{
    private const string kAbortDashTrigger = "abortDash";
    private const string kAbortDashSimpleTrigger = "abortDashSimple";

    /// <summary>Distance in units ahead at which a wall or a drop ends its charge in a crash.</summary>
    [Authored] private float _moveCheckDistanceDash = 0.64f;
    /// <summary>
    /// Seconds between two looks while it charges: behind it for its quarry, which makes it skid, and ahead for a wall or a drop.
    /// </summary>
    [Authored] private float _moveCheckIntervalDash = 0.1f;

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (!_unitAnimatorController.GetPhaseState(EAnimationPhase.Attacking)
            || Clock.Game.Time <= _movementAvailabilityCheckTimestamp + _moveCheckIntervalDash)
            return;

        _movementAvailabilityCheckTimestamp = Clock.Game.Time;
        int ahead = IsFlipX ? -1 : 1;
        if (Target is { } target && (target.Position.X > Position.X) == IsFlipX)
            _unitAnimatorController.TriggerOnce(kAbortDashSimpleTrigger);
        else if (!CalculateCanMoveDirection(ahead, _moveCheckDistanceDash, EMovementAvailabilityCheckType.WallAndFalls))
            _unitAnimatorController.TriggerOnce(kAbortDashTrigger);
    }
}
