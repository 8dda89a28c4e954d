namespace Umbrawake.Units;

/// <summary>
/// Walks to a point. It is complete when the body has arrived, has found its way blocked, or was sent elsewhere.
/// </summary>
public sealed class UnitCommandMoveTo(
    UnitController target, Vector2 pos, UnitPawn.EMovementAvailabilityCheckType checkType, bool checkTriggers = false)
    : UnitCommandBase(target)
{
    public override void Action() => _target.SetMoveTarget(pos, checkType, checkTriggers);

    public override bool ValidateCompleted() => !(_target.UnitPawn.MoveTargetPos - pos).IsZero();
}
