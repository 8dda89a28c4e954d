namespace Umbrawake.Enemies;

/// <summary>The Infant's hurtbox, which feels spikes more or less than blades.</summary>
public sealed class DamageReceiverBossInfant : DamageReceiver
{
    /// <summary>Factor on the damage of spikes, so that the hero's spike spell hurts the flying boss more.</summary>
    [Authored] private float _spikeDamageCoeficient = 1f;

    public override DamageTriggerProperties GetModifiedProperties(DamagingTrigger sender)
    {
        DamageTriggerProperties hit = base.GetModifiedProperties(sender);
        if (sender.IsSpike)
            hit.Damage = MathUtil.RoundToInt(hit.Damage * _spikeDamageCoeficient);
        return hit;
    }
}
