/*
 * Turns the hit a hitbox carries into the hit as this receiver takes it. ApplyDamage asks
 * GetModifiedProperties for the result first, and only afterwards applies gilded armour and the
 * critical roll. Damage passes through AfterDefences, then AfterAttacker, then a flat bonus, and
 * stays a float until it is rounded once at the end. The counters and running factors are state
 * that other code changes between hits through the Retain, Release and Delta methods.
 */
namespace Umbrawake.Units;

public partial class DamageReceiver
{
    private const int SpikeDeathDamage = 999;

    /// <summary>Whether every hit makes it flinch, whatever the hitbox says.</summary>
    [Authored] protected bool _alwaysHurt;
    /// <summary>Whether no hit makes it flinch, whatever the hitbox says.</summary>
    [Authored] protected bool _neverHurt;
    /// <summary>Whether spikes kill it outright.</summary>
    [Authored] protected bool _dieBySpikes;
    /// <summary>Factor on the stagger stacks that hits give it.</summary>
    [Authored] protected float _ministunStacksApplyMultiplier = 1f;
    /// <summary>Factor on the damage of spells.</summary>
    [Authored] protected float _damageSpellsMultiplier = 1f;

    /// <summary>
    /// Counts rather than flags, so that overlapping holders don't cancel each other: the effect
    /// lasts until the last one releases. Each Retain must be paired with exactly one Release.
    /// </summary>
    private int _alwaysHurtSubscribersCount;
    private int _neverHurtSubscribersCount;
    private int _ignorePushbacksSubscribersCount;
    private float _damageModifierNonSpell = 1f;
    private float _damageModifierSpell = 1f;

    public bool AlwaysTriggerHurt => _alwaysHurt || _alwaysHurtSubscribersCount > 0;
    public bool NeverTriggerHurt => _neverHurt || _neverHurtSubscribersCount > 0;
    public bool IgnorePushbacks => _ignorePushbacksSubscribersCount > 0;

    private static DamagingTriggerGroup? PlayerGroup => SceneController.Current?.Player.IfExists()?.UnitPawn.DamagingTriggerGroup;

    public void RetainAlwaysTriggerHurt() => _alwaysHurtSubscribersCount++;

    public void ReleaseAlwaysTriggerHurt() => _alwaysHurtSubscribersCount--;

    public void RetainNeverTriggerHurt() => _neverHurtSubscribersCount++;

    public void ReleaseNeverTriggerHurt() => _neverHurtSubscribersCount--;

    public void RetainIgnorePushbacks() => _ignorePushbacksSubscribersCount++;

    public void ReleaseIgnorePushbacks() => _ignorePushbacksSubscribersCount--;

    /// <summary>
    /// Deltas multiply up, so an effect is undone by applying its reciprocal: 0.5 and later 2 give
    /// 1 again. A delta of 0 can't be undone this way.
    /// </summary>
    public void ApplyDamageInputSpellDelta(float delta) => _damageModifierSpell *= delta;

    public void ApplyDamageInputNonSpellDelta(float delta) => _damageModifierNonSpell *= delta;

    /// <summary>The damage formula: the hit as it lands here, before gilded armour and the critical roll.</summary>
    public virtual DamageTriggerProperties GetModifiedProperties(DamagingTrigger sender)
    {
        // A struct copy, so the changes below never reach the hitbox or its next victim.
        DamageTriggerProperties hit = sender.Properties;
        DamagingTriggerGroup? group = sender.DamagingTriggerGroup;
        // The flat bonus comes after every factor and isn't scaled by them: 10 damage, halved by
        // defences and doubled by the attacker, plus 3 gives 13. A spike death skips all of this.
        hit.Damage = sender.IsSpike && _dieBySpikes
            ? SpikeDeathDamage
            : MathUtil.RoundToInt(MathF.Max(AfterAttacker(AfterDefences(sender), sender) + (group?.RawDamageAdd ?? 0), 0f));

        if (group is not null)
        {
            hit.CritMultiplier *= group.CritDamageMultiplier;
            hit.CritChance = hit.CritChance * group.CritChanceMultiplier + group.CritChanceAdd;
        }

        // Never wins over always. The simple flinch flag is left alone, so Stagger can still play
        // that one.
        hit.TriggerHurtAnimation = (hit.TriggerHurtAnimation || AlwaysTriggerHurt) && !NeverTriggerHurt;
        // The cast drops the fraction: 3 stacks at 0.5 become 1, and 1 becomes 0, which raises no
        // stagger event.
        hit.MiniStunStacks = (int)(_ministunStacksApplyMultiplier * hit.MiniStunStacks);
        if (IgnorePushbacks)
            (hit.PushForce, hit.PushPhysicsDuration, hit.PushForceOverrideVelocity) = (Vector2.Zero, 0f, false);
        return hit;
    }

    public virtual HealingTriggerProperties GetModifiedProperties(HealingTrigger sender) => sender.Properties;

    private static float AfterAttacker(float damage, DamagingTrigger sender)
    {
        // The hero's hitboxes draw on his group, whichever one they name.
        if (sender is not DamagingTriggerPlayer strike || PlayerGroup is not { } hero)
            return damage * (sender.DamagingTriggerGroup?.OutputDamageModifier ?? 1f);

        // A special attack swaps the general output factor for two others; the parry factor
        // multiplies either result.
        damage = strike.IsSpecialAttack
            ? damage * hero.BaseDamageModifier * hero.OutputDamageSpecialModifier
            : damage * hero.OutputDamageModifier;
        return strike.IsParryAttack ? damage * hero.OutputDamageParryModifier : damage;
    }

    private float AfterDefences(DamagingTrigger sender)
    {
        DamageTriggerProperties hit = sender.Properties;
        float damage = hit.Damage;
        if (hit.IsSpellDamageType)
        {
            if (hit.ShouldApplyPlayerSpellDamageModifier)
                damage *= PlayerGroup?.OutputDamageSpellModifier ?? 1f;
            damage *= _damageSpellsMultiplier;
            damage *= _damageModifierSpell * Incoming(static m => m.InputDamageModifierSpell);
        }
        else
        {
            damage *= _damageModifierNonSpell * Incoming(static m => m.InputDamageModifierNonSpell);
        }

        if (hit.IsProjectile)
            damage *= Incoming(static m => m.InputDamageModifierProjectiles);
        damage *= sender.AnimationDamageModifier;
        return sender.IsSpike ? damage * Incoming(static m => m.InputDamageModifierSpikes) : damage;
    }

    /// <summary>
    /// Without a modifier controller the factor is 1, which leaves the damage as it was.
    /// </summary>
    private float Incoming(Func<UnitModifierDamageInput, float> factor) => _modifierController?.Product(factor) ?? 1f;
}
