namespace Umbrawake.Units;

/// <summary>Makes each cast also cost bone powder and glands.</summary>
public sealed class UnitModifierSpellCostCurrency : UnitModifierBase
{
    public int SpellCostBP;
    public int SpellCostGlands;
}
