namespace Umbrawake.Enemies;

/// <summary>The Infant's hurtbox, which feels spikes more or less than blades.</summary>
public sealed class DamageReceiverBossInfant : DamageReceiver
{
    [Authored] private float _spikeDamageCoeficient = 1f;

    public override DamageTriggerProperties GetModifiedProperties(DamagingTrigger sender)
    {
        DamageTriggerProperties hit = base.GetModifiedProperties(sender);
        if (sender.IsSpike)
            hit.Damage = MathUtil.RoundToInt(hit.Damage * _spikeDamageCoeficient);
        return hit;
    }
}
