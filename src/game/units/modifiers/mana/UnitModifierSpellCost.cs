namespace Umbrawake.Units;

/// <summary>Scales the mana debt of attack spells and of buffs.</summary>
public sealed class UnitModifierSpellCost : UnitModifierBase
{
    public float SpellCostMultiplier = 1f;
    public float BuffCostMultiplier = 1f;

    public override string InfoScreenValue => AsPercentage(SpellCostMultiplier - 1f);
}
