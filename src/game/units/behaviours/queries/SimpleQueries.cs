namespace BehaviourStateMachine;

/// <summary>Whether the unit's share of its maximum health lies in a range, both ends included.</summary>
public sealed class QuerySelfHealthInRange : QueryBase
{
    /// <summary>Least and most share of its health, of 1, within which it answers yes.</summary>
    [Authored, ShortForm] private Vector2 _healthRange;

    protected override bool Test(UnitController unit, BehaviourSO behaviour)
    {
        float share = unit.HealthEntity.CurrentHP / unit.HealthEntity.MaxHP;
        return _healthRange.X <= share && share <= _healthRange.Y;
    }
}

/// <summary>Whether the unit faces its living target.</summary>
public sealed class QueryFacingPlayer : QueryBase
{
    protected override bool Test(UnitController unit, BehaviourSO behaviour)
    {
        if (!TryGetWayToTarget(unit, behaviour, out Vector2 way))
            return false;

        bool isFacing = unit.IsFlipX != way.X > 0f;
        Log.Info($"facing: {isFacing}");
        return isFacing;
    }
}

/// <summary>Whether the target is the player; having no target counts as that too.</summary>
public sealed class QueryIsTargetPlayer : QueryBase
{
    protected override bool Test(UnitController unit, BehaviourSO behaviour) => behaviour.PlayerTargetUnit is null or PlayerController;
}

/// <summary>Whether the target is on the player's side.</summary>
public sealed class QueryIsTargetFriendly : QueryBase
{
    protected override bool Test(UnitController unit, BehaviourSO behaviour) => behaviour.PlayerTargetUnit is { IsFriendly: true };
}
