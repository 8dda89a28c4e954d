namespace Umbrawake.Enemies;

/// <summary>Softens every hit, so that a body with the hero's health can stand up to the hero's blows.</summary>
public sealed class DamageReceiverDoppelganger : DamageReceiver
{
    [Authored] private float _damageInputMultiplier = 0.5f;

    public float DamageInputMultiplier
    {
        get => _damageInputMultiplier;
        set => _damageInputMultiplier = value;
    }

    public override DamageTriggerProperties GetModifiedProperties(DamagingTrigger sender)
    {
        DamageTriggerProperties hit = base.GetModifiedProperties(sender);
        hit.Damage = MathUtil.RoundToInt(hit.Damage * _damageInputMultiplier);
        return hit;
    }
}
