namespace Umbrawake.Units;

/// <summary>Scales the damage of special weapons.</summary>
public sealed class UnitModifierSpecialDamageOutput : UnitModifierBase
{
    public float SpecialOutputDamageModifier = 1f;
}
