namespace Umbrawake.Units;

/// <summary>Makes each cast also cost bone powder and glands.</summary>
public sealed class UnitModifierSpellCostCurrency : UnitModifierBase
{
    /// <summary>Bone powder that each cast also costs, as far as he has it.</summary>
    public int SpellCostBP;
    /// <summary>Glands that each cast also costs, as far as he has them.</summary>
    public int SpellCostGlands;
}
