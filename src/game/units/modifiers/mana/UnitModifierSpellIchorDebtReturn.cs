namespace Umbrawake.Units;

/// <summary>Adds to the chance that a cast leaves no mana debt.</summary>
public sealed class UnitModifierSpellIchorDebtReturn : UnitModifierBase
{
    /// <summary>Chance, as a share of 1, that a cast adds no ichor debt.</summary>
    public float SpellDebtReturnChance = 0.25f;

    public override string InfoScreenValue => AsPercentage(SpellDebtReturnChance);
}
