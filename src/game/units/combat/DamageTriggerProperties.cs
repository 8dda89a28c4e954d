namespace Umbrawake.Units;

/// <summary>What one hit does.</summary>
public struct DamageTriggerProperties
{
    public int Damage;

    /// <summary>From 0 to 1.</summary>
    public float CritChance;

    public float CritMultiplier;
    public int MiniStunStacks;

    /// <summary>Spells have multipliers of their own, and break gilded armour.</summary>
    public bool IsSpellDamageType;

    public bool IsProjectile;
    public bool ShouldApplyPlayerSpellDamageModifier;
    public bool ShouldTriggerBuildup;

    /// <summary>How much of the hero's ichor debt the hit turns into lost ichor.</summary>
    public int IchorDebtApplyCount;

    public bool Unparriable;

    /// <summary>An impulse, for a hitbox that faces right.</summary>
    public Vector2 PushForce;

    public float PushPhysicsDuration;
    public bool PushForceOverrideVelocity;
    public bool TriggerHurtAnimation;

    /// <summary>The short flinch, played only when the full reaction is not.</summary>
    public bool TriggerHurtSimpleAnimation;

    public bool SpawnBlood;
    public int DeathAnimationIndex;
    public bool DontTriggerHurtSound;
    [SoundId] public string? HurtSoundOverride;
    [SoundId] public string? OnHitSound;
}
