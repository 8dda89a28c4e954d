namespace BehaviourStateMachine;

/// <summary>Whether the body has room to walk some way towards the player, or away from the player.</summary>
public sealed class QueryDistanceToLedge : QueryBase
{
    [Authored] private EDirection _checkDirection;
    [Authored] private float _checkDistance;
    [Authored] private UnitPawn.EMovementAvailabilityCheckType _checkType;

    public enum EDirection
    {
        TowardsPlayer,
        AwayFromPlayer,
    }

    protected override bool Test(UnitController unit, BehaviourSO behaviour)
    {
        bool isLeftOfPlayer = unit.UnitPawn.Position.X < SceneController.Instance.Player?.Position.X;
        int direction = isLeftOfPlayer == (_checkDirection == EDirection.TowardsPlayer) ? 1 : -1;
        return unit.UnitPawn.CalculateCanMoveDirection(direction, _checkDistance, _checkType, false);
    }
}
