namespace Umbrawake.Units;

/// <summary>Scales the mana that the player gains from its carrier.</summary>
public sealed class UnitModifierEnemyManaReward : UnitModifierBase
{
    /// <summary>Factor on the ichor that the hero's hits on the carrier pay him.</summary>
    public float MultiplierOnHit = 1f;
    /// <summary>Factor on the ichor that killing the carrier pays him.</summary>
    public float MultiplierOnDeath = 1f;
}
