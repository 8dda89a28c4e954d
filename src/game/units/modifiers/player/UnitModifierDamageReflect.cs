namespace Umbrawake.Units;

/// <summary>Returns a share of the damage that the player takes to the attacker.</summary>
public sealed class UnitModifierDamageReflect : UnitModifierBase
{
    [Authored] private float _reflectAmount;

    public void Reflect(int damage, DamagingTrigger sender)
    {
        if (sender.DamagingTriggerGroup.Exists() && sender.DamagingTriggerGroup.ParentUnit.Exists())
            Hurt(sender.DamagingTriggerGroup.ParentUnit.HealthEntity, MathF.Round(_reflectAmount * damage));
    }
}
