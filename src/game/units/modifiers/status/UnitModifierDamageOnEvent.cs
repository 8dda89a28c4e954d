namespace Umbrawake.Units;

/// <summary>Lies dormant until the unit's controller is asked to set it off.</summary>
public sealed class UnitModifierDamageOnEvent : UnitModifierBase
{
    /// <summary>Damage dealt, with a flinch, when a clip of the carrier calls for it; the modifier then ends.</summary>
    public int Damage;

    public void DealDamage(UnitPawn victim)
    {
        victim.PlayGotHitAnimation();
        Hurt(victim.HealthEntity, Damage, isEffect: false);
    }
}
