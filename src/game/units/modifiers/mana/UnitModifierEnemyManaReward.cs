namespace Umbrawake.Units;

/// <summary>Scales the mana that the player gains from its carrier.</summary>
public sealed class UnitModifierEnemyManaReward : UnitModifierBase
{
    public float MultiplierOnHit = 1f;
    public float MultiplierOnDeath = 1f;
}
