namespace Umbrawake.Units;

/// <summary>
/// Walks to a point. It is complete when the body has arrived, has found its way blocked, or was sent elsewhere.
/// </summary>
public sealed class UnitCommandMoveTo(
    UnitController target, Vector2 pos, UnitPawn.EMovementAvailabilityCheckType checkType, bool checkTriggers = false)
    : UnitCommandBase(target)
{
    private Vector2 _pos = pos;
    private UnitPawn.EMovementAvailabilityCheckType _checkType = checkType;
    private bool _checkTriggers = checkTriggers;

    public Vector2 TargetPos => _pos;

    /// <summary>Readies the same command for another walk, so that a behaviour that walks again and again gives no garbage.</summary>
    public UnitCommandMoveTo Aim(Vector2 pos, UnitPawn.EMovementAvailabilityCheckType checkType, bool checkTriggers)
    {
        (_pos, _checkType, _checkTriggers) = (pos, checkType, checkTriggers);
        return this;
    }

    public override void Action() => _target.SetMoveTarget(_pos, _checkType, _checkTriggers);

    public override bool ValidateCompleted() => !(_target.UnitPawn.MoveTargetPos - _pos).IsZero();
}
