/*
 * Gathers the hero's modifiers from equipped amulets and the saved bravery bonuses, and offers
 * their combined values as properties. On start it registers what is already in force, then
 * follows equip and unequip events until destruction. Activating or deactivating a modifier passes
 * through RefreshMana, which carries mana-related changes over to PlayerInventory. Damage received
 * and killing blows are handed on to those active modifiers that react to them.
 */
namespace Umbrawake.Player;

/// <summary>The hero's modifiers: those of amulets and bravery bonuses, and the totals that only the hero has use for.</summary>
[CallbackOrder(-10)] // Amulets raise the maximum health before the health entity starts and restores the saved wounds.
public sealed class PlayerModifierController : UnitModifierController
{
    /// <summary>His hitboxes, whose killing blows set off the modifiers that wait for a kill.</summary>
    [Authored] private DamagingTriggerGroupPlayer _damagingTriggerGroupPlayer = null!;
    /// <summary>Bonuses that a newly made special weapon may grant, and that a new one takes away again.</summary>
    [Authored] private List<UnitModifierBase> _specialRenegerationBonuses = [];

    public float BuildupDurationModifier => Product<UnitModifierPlayerBuildupDuration>(static m => m.BuildupDurationMultiplier);
    public float SpellCostModifier => Product<UnitModifierSpellCost>(static m => m.SpellCostMultiplier);
    public float BuffCostModifier => Product<UnitModifierSpellCost>(static m => m.BuffCostMultiplier);
    /// <summary>
    /// The cast cuts the finished total toward zero, so a sum of 2.9 counts as 2; fractions of
    /// single modifiers can still add up before the cut.
    /// </summary>
    public int SpellCostBP => (int)Sum<UnitModifierSpellCostCurrency>(static m => m.SpellCostBP);
    public int SpellCostGlands => (int)Sum<UnitModifierSpellCostCurrency>(static m => m.SpellCostGlands);
    public float SpellIchorDebtReturnChance => Sum<UnitModifierSpellIchorDebtReturn>(static m => m.SpellDebtReturnChance);
    public float HealPowerMultiplier => Product<UnitModifierManaHealPower>(static m => m.ManaHealPowerMultiplier);
    public int MaxManaBonus => (int)Sum<UnitModifierPlayerMaxMana>(static m => m.PlayerMaxManaAdd);
    public int ParrySuccessHeal => (int)Sum<UnitModifierPlayerParryHeal>(static m => m.HealAmount);
    public bool IsDashChainActive => Has<UnitModifierDashChain>();
    public bool DeathNoPenalties => Has<UnitModifierDeathNoPenalties>();
    public bool MoonhungerForced => Has<UnitModifierPlayerMoonhungerForced>();
    public bool DashShouldDamage => Has<UnitModifierPlayerDashDamages>();
    public bool CocoonExplodeOnUse => Has<UnitModifierPlayerCocoonExplodeOnUse>();
    public bool CocoonRavenousOnUse => Has<UnitModifierPlayerCocoonRavenousOnUse>();

    protected override void OnStart()
    {
        base.OnStart();
        // Equip events report later changes, so amulets already worn and bonuses already active
        // have to be registered here, or a newly started body would lack them.
        ApplyInventoryModifiers();
        ApplyBraveryModifiers();
        PlayerInventory.OnAmuletEquipped += OnAmuletEquipped;
        PlayerInventory.OnAmuletUnequipped += OnAmuletUnequipped;
        _damagingTriggerGroupPlayer.OnDealtKillingBlow += OnDealtKillingBlow;
    }

    /// <summary>
    /// PlayerInventory outlives this body, so a handler left on its events would keep the destroyed
    /// controller reachable and go on registering amulets with it.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        PlayerInventory.OnAmuletEquipped -= OnAmuletEquipped;
        PlayerInventory.OnAmuletUnequipped -= OnAmuletUnequipped;
        _damagingTriggerGroupPlayer.OnDealtKillingBlow -= OnDealtKillingBlow;
    }

    public void RegisterAmuletModifiers(PlayerItemAmulet amulet) => RegisterModifiersSelf(amulet.ModifiersEquipped);

    public void UnregisterAmuletModifiers(PlayerItemAmulet amulet) => UnregisterModifiersSelf(amulet.ModifiersEquipped);

    /// <summary>
    /// Hands over the whole list of possible bonuses, so the caller need not know which of them was
    /// granted.
    /// </summary>
    public void UnregisterSpecialRegenerationBonuses() => UnregisterModifiersSelf(_specialRenegerationBonuses);

    protected override void ActivateModifier(ModifierApplication application)
    {
        // The base goes first so that the totals read by RefreshMana already reflect the change;
        // DeactivateModifier keeps the same order.
        base.ActivateModifier(application);
        RefreshMana(application.Modifier);
    }

    protected override void DeactivateModifier(ModifierApplication application)
    {
        base.DeactivateModifier(application);
        RefreshMana(application.Modifier);
    }

    protected override void OnDamageReceived(int damageAmount, DamagingTrigger sender)
    {
        base.OnDamageReceived(damageAmount, sender);
        // Walks by index and reads Count on each turn, because a reflected hit may change the
        // active modifiers, which would invalidate a list's enumerator. Each cast gives null for a
        // modifier of another kind, which is then passed over.
        for (int i = 0; i < ActiveModifiers.Count; i++)
        {
            UnitModifierBase modifier = ActiveModifiers[i];
            (modifier as UnitModifierDamageReflect)?.Reflect(damageAmount, sender);
            (modifier as UnitModifierPlayerIchorOnReceiveDamage)?.OnDamageReceived(damageAmount);
        }
    }

    private void ApplyInventoryModifiers()
    {
        foreach (PlayerItemAmulet? amulet in PlayerInventory.AmuletsEquipped)
        {
            // An empty amulet slot is a null entry.
            if (amulet is not null)
                RegisterAmuletModifiers(amulet);
        }
    }

    private void ApplyBraveryModifiers()
    {
        // The save stores positions in BraveryBonusEffects, so reordering or shortening that list
        // changes what existing saves grant.
        foreach (int index in SavesHandler.ActiveSave.BraveryData.BraveryBonusesActive)
            RegisterModifierSelf(AssetDatabaseSO.Instance.CloningSystemSettings.BraveryBonusEffects[index].Effect);
    }

    private void OnAmuletEquipped(PlayerItemAmulet amulet, int slot) => RegisterAmuletModifiers(amulet);

    private void OnAmuletUnequipped(PlayerItemAmulet amulet, int slot) => UnregisterAmuletModifiers(amulet);

    private void OnDealtKillingBlow()
    {
        for (int i = 0; i < ActiveModifiers.Count; i++)
            (ActiveModifiers[i] as UnitModifierAfterKillDamageIncreaser)?.OnKillingBlow(this);
    }

    private void RefreshMana(UnitModifierBase changed)
    {
        // The multiplier is stored before the maximum is recalculated, so the recalculation never
        // runs with the old one. Penalties of 1.2 and 1.5 together store 1.8.
        if (changed is UnitModifierManaHealPenalty)
        {
            // A dead body sheds its modifiers after its successor has started, and must not undo the successor's.
            PlayerInventory.ManaPenaltyCostMultiplier = (SceneController.PlayerModifiers ?? this)
                .Product<UnitModifierManaHealPenalty>(static m => m.ManaHealPenaltyMultiplier);
            PlayerInventory.RecalculateManaMaxAvailable();
        }
        else if (changed is UnitModifierPlayerMaxMana)
        {
            PlayerInventory.RecalculateManaMaxAvailable();
            // Filling up comes after the recalculation, to reach the new maximum. It happens when
            // such a modifier is removed as well as when it is added, whereas a heal penalty
            // leaves the current mana unfilled.
            PlayerInventory.RefillMana();
        }
    }
}
