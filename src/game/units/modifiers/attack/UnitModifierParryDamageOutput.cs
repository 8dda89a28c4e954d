namespace Umbrawake.Units;

/// <summary>Scales the damage of the counter that follows a parry.</summary>
public sealed class UnitModifierParryDamageOutput : UnitModifierBase
{
    public float ParryOutputDamageModifier = 1f;
}
