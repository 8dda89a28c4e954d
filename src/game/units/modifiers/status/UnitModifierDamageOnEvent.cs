namespace Umbrawake.Units;

/// <summary>Lies dormant until the unit's controller is asked to set it off.</summary>
public sealed class UnitModifierDamageOnEvent : UnitModifierBase
{
    public int Damage;

    public void DealDamage(UnitPawn victim)
    {
        victim.PlayGotHitAnimation();
        Hurt(victim.HealthEntity, Damage, isEffect: false);
    }
}
