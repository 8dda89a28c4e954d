namespace BehaviourStateMachine;

/// <summary>Whether the body has room to walk some way towards the player, or away from the player.</summary>
public sealed class QueryDistanceToLedge : QueryBase
{
    /// <summary>Whether it looks towards the hero or away from him.</summary>
    [Authored] private EDirection _checkDirection;
    /// <summary>Distance in units ahead that it looks.</summary>
    [Authored] private float _checkDistance;
    /// <summary>What counts as blocking the way: walls only, walls and falls, or nothing.</summary>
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
