namespace Umbrawake.Units;

/// <summary>Raises and scales the damage of all the unit's hits.</summary>
public sealed class UnitModifierDamageOutput : UnitModifierBase
{
    public int RawDamageAdd;
    public float OutputDamageModifier = 1f;
}
