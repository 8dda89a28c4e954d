namespace Umbrawake.Enemies;

/// <summary>Softens every hit, so that the duel outlasts a few of the hero's chains.</summary>
public class DamageReceiverDoppelganger : DamageReceiver
{
    /// <summary>Factor on the damage that the double takes.</summary>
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
