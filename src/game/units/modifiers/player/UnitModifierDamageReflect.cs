namespace Umbrawake.Units;

/// <summary>Returns a share of the damage that the player takes to the attacker.</summary>
public sealed class UnitModifierDamageReflect : UnitModifierBase
{
    /// <summary>Share of the damage taken that is dealt back to the attacker.</summary>
    [Authored] private float _reflectAmount;

    public void Reflect(int damage, DamagingTrigger sender)
    {
        if (sender.DamagingTriggerGroup.Exists() && sender.DamagingTriggerGroup.ParentUnit.Exists())
            Hurt(sender.DamagingTriggerGroup.ParentUnit.HealthEntity, MathF.Round(_reflectAmount * damage));
    }
}
