namespace Umbrawake.Units;

/// <summary>Scales the damage of the counter that follows a parry.</summary>
public sealed class UnitModifierParryDamageOutput : UnitModifierBase
{
    /// <summary>Factor on the damage of the strike after a parry.</summary>
    public float ParryOutputDamageModifier = 1f;
}
