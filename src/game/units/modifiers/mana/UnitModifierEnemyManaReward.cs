namespace Umbrawake.Units;

/// <summary>Scales the mana that the player gains from its carrier.</summary>
public sealed class UnitModifierEnemyManaReward : UnitModifierBase
{
    [Authored] public float MultiplierOnHit = 1f;
    [Authored] public float MultiplierOnDeath = 1f;
}
