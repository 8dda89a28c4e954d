namespace Umbrawake.Enemies;

/// <summary>A blinding flash: it hurts only those who look at it.</summary>
public sealed class DamagingTriggerEnemy2Flash : DamagingTrigger
{
    public override void SendDamage(DamageReceiver receiver)
    {
        if (receiver.UnitPawn is { } victim && (victim.Position.X > Position.X) == victim.IsFlipX)
            base.SendDamage(receiver);
    }
}
