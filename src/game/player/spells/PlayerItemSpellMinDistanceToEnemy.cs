using UmbrawakeUI;

namespace Umbrawake.Player;

/// <summary>A spell that seeks an enemy, and so is refused when there is none in reach.</summary>
public sealed class PlayerItemSpellMinDistanceToEnemy : PlayerItemSpell
{
    /// <summary>Distance in units within which an enemy must be, or the cast is refused.</summary>
    [Authored] private float _minimumDistanceValidation;

    /// <summary>The enemy must also be in sight.</summary>
    [Authored] private bool _checkCollisionsToo;

    public override bool ValidateCanRun() => base.ValidateCanRun()
        && Demand(UnitsHandler.Instance.ActiveUnits.Any(IsInReach), SystemMessagesSO.EMessageTemplate.NoEnemyInProximity);

    private bool IsInReach(UnitController unit)
    {
        Vector2 target = unit.BehaviourRaycastTarget.Position;
        return unit.IsTargetableForChainJumper
            && Vector2.Distance(HeroAimPoint, target) <= _minimumDistanceValidation
            && (!_checkCollisionsToo || ChainUnitJumper.IsInSight(HeroAimPoint, target));
    }
}
