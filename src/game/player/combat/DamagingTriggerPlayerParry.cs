namespace Umbrawake.Player;

/// <summary>The parry's own blow. Catching an enemy in the vulnerable moment of an attack counts as a parry.</summary>
public sealed class DamagingTriggerPlayerParry : DamagingTriggerPlayer
{
    public override void SendDamage(DamageReceiver receiver)
    {
        if (receiver.UnitPawn is { IsParryVulnerable: true })
            (DamagingTriggerGroup as DamagingTriggerGroupPlayer)?.OnPlayerHitParryWindow(receiver);
        base.SendDamage(receiver);
    }
}
