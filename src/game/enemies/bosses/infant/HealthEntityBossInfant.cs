namespace Umbrawake.Enemies;

/// <summary>The Infant's health: recent hits make it scream, and a spike's touch makes it fly elsewhere.</summary>
public sealed class HealthEntityBossInfant : HealthEntityRetaining
{
    public event Action? OnDamagedBySpikes;

    protected override void OnDamageTaken(DamagingTrigger? sender)
    {
        if (sender.Exists() && sender.IsSpike)
            OnDamagedBySpikes?.Invoke();
    }
}
