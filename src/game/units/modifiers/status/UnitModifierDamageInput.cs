namespace Umbrawake.Units;

/// <summary>Scales the damage the unit takes, by kind.</summary>
public sealed class UnitModifierDamageInput : UnitModifierBase
{
    public float InputDamageModifierNonSpell = 1f;
    public float InputDamageModifierSpell = 1f;
    public float InputDamageModifierProjectiles = 1f;
    public float InputDamageModifierSpikes = 1f;
}
