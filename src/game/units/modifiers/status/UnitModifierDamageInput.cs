namespace Umbrawake.Units;

/// <summary>Scales the damage the unit takes, by kind.</summary>
public sealed class UnitModifierDamageInput : UnitModifierBase
{
    [Authored] public float InputDamageModifierNonSpell = 1f;
    [Authored] public float InputDamageModifierSpell = 1f;
    [Authored] public float InputDamageModifierProjectiles = 1f;
    [Authored] public float InputDamageModifierSpikes = 1f;
}
