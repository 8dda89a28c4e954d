namespace Umbrawake.Player;

/// <summary>
/// The raised guard. It deals no damage, but meeting an enemy in the open moment of an attack counts as a parry.
/// </summary>
public sealed class DamagingTriggerPlayerParry : DamagingTriggerPlayer
{
    public override void SendDamage(DamageReceiver receiver)
    {
        if (receiver.UnitPawn is { IsParryVulnerable: true })
            (DamagingTriggerGroup as DamagingTriggerGroupPlayer)?.OnPlayerHitParryWindow(receiver);
    }
}
