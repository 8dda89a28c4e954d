namespace Umbrawake.Units;

/// <summary>Scales the damage of special weapons.</summary>
public sealed class UnitModifierSpecialDamageOutput : UnitModifierBase
{
    /// <summary>Factor on the damage of special weapons.</summary>
    public float SpecialOutputDamageModifier = 1f;
}
