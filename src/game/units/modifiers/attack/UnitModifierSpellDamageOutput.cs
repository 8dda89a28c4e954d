namespace Umbrawake.Units;

/// <summary>Scales the damage of spells.</summary>
public sealed class UnitModifierSpellDamageOutput : UnitModifierBase
{
    /// <summary>Factor on the damage of spells.</summary>
    public float SpellOutputDamageModifier = 1f;
}
