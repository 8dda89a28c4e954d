namespace Umbrawake.Units;

/// <summary>Scales the damage of spells.</summary>
public sealed class UnitModifierSpellDamageOutput : UnitModifierBase
{
    public float SpellOutputDamageModifier = 1f;
}
