namespace Umbrawake.Units;

/// <summary>What one hit does.</summary>
public struct DamageTriggerProperties
{
    /// <summary>Damage of a hit, before the factors of victim, clip and attacker.</summary>
    public int Damage;

    /// <summary>From 0 to 1.</summary>
    public float CritChance;

    /// <summary>Factor on the damage of a critical hit.</summary>
    public float CritMultiplier;
    /// <summary>Stagger stacks that a hit adds; enough of them stun.</summary>
    public int MiniStunStacks;

    /// <summary>Spells have multipliers of their own, and break gilded armour.</summary>
    public bool IsSpellDamageType;

    /// <summary>Whether the hit counts as a projectile's, for the factors against projectiles.</summary>
    public bool IsProjectile;
    /// <summary>Whether the hero's spell-damage bonuses raise the hit.</summary>
    public bool ShouldApplyPlayerSpellDamageModifier;
    /// <summary>Whether the hit feeds the afflictions that build up on the victim.</summary>
    public bool ShouldTriggerBuildup;

    /// <summary>How much of the hero's ichor debt the hit turns into lost ichor.</summary>
    public int IchorDebtApplyCount;

    /// <summary>Whether the hero's parry cannot turn the hit; announce such a blow with a red glint.</summary>
    public bool Unparriable;

    /// <summary>An impulse, for a hitbox that faces right.</summary>
    public Vector2 PushForce;

    /// <summary>Seconds after the push during which the victim only steers gently, so that its walking does not cancel the push.</summary>
    public float PushPhysicsDuration;
    /// <summary>Whether the push replaces the victim's velocity rather than adding to it.</summary>
    public bool PushForceOverrideVelocity;
    /// <summary>Whether the hit plays the victim's full hurt reaction.</summary>
    public bool TriggerHurtAnimation;

    /// <summary>The short flinch, played only when the full reaction is not.</summary>
    public bool TriggerHurtSimpleAnimation;

    /// <summary>Whether the hit splashes blood.</summary>
    public bool SpawnBlood;
    /// <summary>Which death a killing hit plays: 0 the ordinary one, 1 bursting into gibs.</summary>
    public int DeathAnimationIndex;
    /// <summary>Whether the hit is silent on the victim.</summary>
    public bool DontTriggerHurtSound;
    /// <summary>Sound of the hit on the victim in place of the victim's own.</summary>
    [SoundId] public string? HurtSoundOverride;
    /// <summary>Sound played when the hit lands, wherever the hero is.</summary>
    [SoundId] public string? OnHitSound;
}
