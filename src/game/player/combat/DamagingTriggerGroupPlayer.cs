/*
 * Turns the hits of the hero's hitboxes into mana and into events for specials, kills and parries.
 * Each registered trigger reports its hits to OnPlayerHitEnemy, which pays for the hit, then for a
 * kill, and then announces a special. Both payments pass through the ichor bonuses and are rounded
 * in Earn before they reach PlayerInventory. Modifiers applied or removed also reshape certain
 * hitboxes, changing their push or what they can strike.
 */
namespace Umbrawake.Player;

/// <summary>The hero's hitboxes: they grow stronger with finds, and pay mana for every hit and kill.</summary>
public sealed class DamagingTriggerGroupPlayer : DamagingTriggerGroup
{
    /// <summary>Modifier put on a foe that his parry strike meets.</summary>
    [Authored] private UnitModifierBase _parryStunModifier = null!;
    /// <summary>Hitbox of the charged light attack, whose push the charge sets.</summary>
    [Authored] private DamagingTriggerPlayer _lightChargedDamagingTrigger = null!;
    /// <summary>Hitboxes that also strike projectiles while an amulet lets him cut them.</summary>
    [Authored] private DamagingTriggerPlayer[] _attacksToDamageProjectiles = [];

    /// <summary>
    /// Multiplied into the reward for hits but not for kills. A factor is taken back by applying
    /// its inverse: 1.5 and later 1 / 1.5 return it to 1.
    /// </summary>
    private float _lastingManaFactor = 1f;
    private Vector2 _lightChargedDefaultPushForce;

    public event Action? OnSpecialAttackHit;
    public event Action? OnDealtKillingBlow;
    public event Action? OnParryHitWindow;

    /// <summary>
    /// With a base of 1, a bonus of 0.05 per find and four finds, this gives 1 × (1 + 0.2) = 1.2.
    /// It is worked out on each read, so a new find counts from the next read on.
    /// </summary>
    public override float OutputDamageModifier =>
        BaseDamageModifier
        * (1f + Settings.CollectibleBonusDamage * SavesHandler.ActiveSave.PlayerData.CollectiblesFoundCountDamage);

    public float OutputDamageModifierWithoutCollectibleBonuses => BaseDamageModifier;

    private static CloningSystemSettingSO Settings => AssetDatabaseSO.Instance.CloningSystemSettings;

    public void ApplyOnHitManaBonus(float factor) => _lastingManaFactor *= factor;

    public override void RegisterDamagingTrigger(DamagingTrigger trigger)
    {
        base.RegisterDamagingTrigger(trigger);
        trigger.OnHitSomething += OnPlayerHitEnemy;
    }

    public override void UnregisterDamagingTrigger(DamagingTrigger trigger)
    {
        base.UnregisterDamagingTrigger(trigger);
        trigger.OnHitSomething -= OnPlayerHitEnemy;
    }

    /// <summary>
    /// Called by the raised guard, which deals no damage itself. A receiver without a pawn takes no
    /// stun, but the event is still raised.
    /// </summary>
    public void OnPlayerHitParryWindow(DamageReceiver receiver)
    {
        receiver.UnitPawn?.ModifierController.RegisterModifierSelf(_parryStunModifier);
        OnParryHitWindow?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Taken at creation, before a modifier can override the push, so that OnModifierRemoved
        // has the authored value to restore.
        _lightChargedDefaultPushForce = _lightChargedDamagingTrigger.Properties.PushForce;
    }

    protected override void OnModifierApplied(UnitModifierBase modifier)
    {
        base.OnModifierApplied(modifier);
        if (modifier is UnitModifierPlayerAttackPushForceOverride push)
            _lightChargedDamagingTrigger.OverridePushForce(push.PushForce);
        else if (modifier is UnitModifierPlayerDamageProjectiles)
            Array.ForEach(
                _attacksToDamageProjectiles, static attack => attack.EnableDamageLayer(EDamageReceiverLayer.Projectiles));
    }

    protected override void OnModifierRemoved(UnitModifierBase modifier)
    {
        base.OnModifierRemoved(modifier);
        // The projectile layer is switched off when no other modifier of that kind is left, so
        // losing one of two changes nothing.
        if (modifier is UnitModifierPlayerAttackPushForceOverride)
            _lightChargedDamagingTrigger.OverridePushForce(_lightChargedDefaultPushForce);
        else if (modifier is UnitModifierPlayerDamageProjectiles
            && !_modifierController.Has<UnitModifierPlayerDamageProjectiles>())
            Array.ForEach(
                _attacksToDamageProjectiles, static attack => attack.DisableDamageLayer(EDamageReceiverLayer.Projectiles));
    }

    /// <summary>
    /// For 50 mana, a reinforcement of 1.2 and two upgrades at 0.1 each, this gives 50 × 1.2 × 1.2
    /// = 72.
    /// </summary>
    private static float WithIchorBonuses(float mana) =>
        mana * PlayerInventory.ReinforcementBonusIchor
        * (Settings.CollectibleBonusIchor * PlayerInventory.ManaUpgradesApplied + 1f);

    private static void Earn(float mana) => PlayerInventory.ModifyMana(MathUtil.RoundToInt(mana), true);

    private void OnPlayerHitEnemy(DamagingTrigger source, DamageReceiver receiver, int finalDamage, bool wasKillingBlow)
    {
        // Spells join the group for its multipliers; only weapons earn by hitting.
        var weapon = source as DamagingTriggerPlayer;
        // A receiver that refuses mana blocks the pay for the hit, not the pay for a kill below.
        if (weapon is not null && !receiver.DoNotRewardMana)
            EarnForHit(weapon, receiver);

        if (wasKillingBlow)
        {
            // A kill pays whether a weapon or a spell dealt it, and a killing weapon blow can earn
            // both rewards. A victim without a pawn pays nothing here, yet the event still fires.
            if (receiver.UnitPawn is { } victim)
                Earn(WithIchorBonuses(victim.ModifierController.OnDeathManaMultiplier * victim.ManaRewardOnDeath));
            OnDealtKillingBlow?.Invoke();
        }

        if (weapon is { IsSpecialAttack: true })
            OnSpecialAttackHit?.Invoke();
    }

    private void EarnForHit(DamagingTriggerPlayer weapon, DamageReceiver receiver)
    {
        // A target without a pawn has no modifiers of its own, so its factor is 1.
        float victimFactor = receiver.UnitPawn?.ModifierController.OnHitManaMultiplier ?? 1f;
        float ownFactor =
            _lastingManaFactor * _modifierController.Product<UnitModifierManaHitMultiplier>(static m => m.ManaHitMultiplier);
        Earn(receiver.ManaRewardMultiplier * WithIchorBonuses(victimFactor * weapon.ManaPointsReward * ownFactor));
        if (receiver.ShouldShakeManabarOnBeingHit)
            ScreenUIController.Current?.ShakeManaBar(highlight: true);
    }
}
