namespace Umbrawake.Units;

/// <summary>Scales the damage the unit takes, by kind.</summary>
public sealed class UnitModifierDamageInput : UnitModifierBase
{
    /// <summary>Factor on the damage of blows other than spells that the carrier takes.</summary>
    public float InputDamageModifierNonSpell = 1f;
    /// <summary>Factor on the damage of spells that the carrier takes.</summary>
    public float InputDamageModifierSpell = 1f;
    /// <summary>Factor on the damage of projectiles that the carrier takes.</summary>
    public float InputDamageModifierProjectiles = 1f;
    /// <summary>Factor on the damage of spikes that the carrier takes.</summary>
    public float InputDamageModifierSpikes = 1f;
}
