namespace Umbrawake.Enemies;

/// <summary>A blow of Chokran's. Whoever it kills, he drinks.</summary>
public sealed class DamagingTriggerBossOC : DamagingTrigger
{
    protected override void OnDamageApplied(DamageReceiver receiver, int finalDamage, bool wasKillingBlow)
    {
        if (wasKillingBlow && receiver.Owner.GetInParents<UnitPawn>() is { } killed)
            Owner.GetInParents<UnitPawnBoss2>()?.SummonVampirismRay(killed);
    }
}
