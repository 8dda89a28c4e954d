namespace Umbrawake.Units;

/// <summary>Raises and scales the damage of all the unit's hits.</summary>
public sealed class UnitModifierDamageOutput : UnitModifierBase
{
    /// <summary>Damage added to each of the carrier's hits after the factors.</summary>
    public int RawDamageAdd;
    /// <summary>Factor on the damage of the carrier's hits.</summary>
    public float OutputDamageModifier = 1f;
}
