namespace Umbrawake.Units;

/// <summary>Scales the mana debt of attack spells and of buffs.</summary>
public sealed class UnitModifierSpellCost : UnitModifierBase
{
    /// <summary>Factor on the ichor debt of spells that are not buffs.</summary>
    public float SpellCostMultiplier = 1f;
    /// <summary>Factor on the ichor debt of buffs.</summary>
    public float BuffCostMultiplier = 1f;

    public override string InfoScreenValue => AsPercentage(SpellCostMultiplier - 1f);
}
