/*
 * Holds the spells and amulets that the hero wears, in two fixed arrays whose index is the slot.
 * Equipping empties the target slot, takes the item out of any slot it was in, and then stores it,
 * so listeners hear of the removals before the arrival. Both kinds are taken off through one
 * shared helper, which does nothing for null or for an item not worn. Casting and breaking on
 * death read the same arrays.
 */
using static Umbrawake.Foundation.Constants.PlayerRelated;
using static UmbrawakeUI.SystemMessagesSO;

namespace Umbrawake.Player;

public static partial class PlayerInventory
{
    /// <summary>
    /// A null entry is an empty slot. EquipSpell and EquipAmulet keep an item in one slot at most,
    /// which EmptySlotOf relies on, as it clears only the first match.
    /// </summary>
    private static readonly PlayerItemSpell?[] _spellsEquipped = new PlayerItemSpell?[SpellSlotsCount];
    private static readonly PlayerItemAmulet?[] _amuletsEquipped = new PlayerItemAmulet?[AmuletSlotsCount];

    // Each is raised with the item and its slot.
    public static event Action<PlayerItemSpell, int>? OnSpellEquipped;
    public static event Action<PlayerItemSpell, int>? OnSpellUnequipped;
    public static event Action<PlayerItemSpell, int>? OnSpellUseValidationFailed;
    public static event Action<PlayerItemAmulet, int>? OnAmuletEquipped;
    public static event Action<PlayerItemAmulet, int>? OnAmuletUnequipped;

    /// <summary>
    /// A live view of the array, not a copy: later changes show through it, and entries may be
    /// null.
    /// </summary>
    public static IReadOnlyList<PlayerItemSpell?> SpellsEquipped => _spellsEquipped;

    public static IReadOnlyList<PlayerItemAmulet?> AmuletsEquipped => _amuletsEquipped;

    /// <summary>
    /// Without the null check, null would count as equipped whenever a slot is empty.
    /// </summary>
    public static bool IsSpellEquipped(PlayerItemSpell? item) => item is not null && _spellsEquipped.Contains(item);

    public static bool IsAmuletEquipped(PlayerItemAmulet? item) => item is not null && _amuletsEquipped.Contains(item);

    public static void EquipSpell(PlayerItemSpell item, int slot)
    {
        UnequipSpell(_spellsEquipped[slot]);
        // The two spells do not swap. With A in slot 0 and B in slot 1, equipping A to slot 1
        // removes B, then A, and leaves slot 0 empty.
        UnequipSpell(item);
        _spellsEquipped[slot] = item;
        OnSpellEquipped?.Invoke(item, slot);
    }

    public static void UnequipSpell(PlayerItemSpell? item) => EmptySlotOf(item, _spellsEquipped, OnSpellUnequipped);

    /// <summary>Puts an amulet on, and takes off those that it names as conflicting.</summary>
    public static void EquipAmulet(PlayerItemAmulet item, int slot)
    {
        UnequipAmulet(_amuletsEquipped[slot]);
        foreach (PlayerItemAmulet? worn in _amuletsEquipped)
        {
            // Only the new amulet's own list is asked, so a conflict named just by the worn one
            // does not take it off. Emptying slots inside the loop is allowed because it walks an
            // array.
            if (worn == item || item.ConflictingAmulets.Contains(worn))
                UnequipAmulet(worn);
        }
        _amuletsEquipped[slot] = item;
        OnAmuletEquipped?.Invoke(item, slot);
    }

    public static void UnequipAmulet(PlayerItemAmulet? item) => EmptySlotOf(item, _amuletsEquipped, OnAmuletUnequipped);

    /// <summary>Begins the cast of a slot's spell, if it can be cast. It is paid for when the animation releases it.</summary>
    public static void UseSpell(PlayerPawn caller, int slot)
    {
        if (_spellsEquipped[slot] is not { } spell)
            return;
        if (spell.ValidateCanRun())
        {
            caller.CastSpellAnimation(spell);
            return;
        }
        Log.Info($"Spell validation failed: {((DataAsset)spell).Name}");
        // Raised only for a spell that fails validation; an empty slot has returned above without
        // a word.
        OnSpellUseValidationFailed?.Invoke(spell, slot);
    }

    public static void BreakAmuletsOnDeath()
    {
        PlayerItemBaseSO leftover = AssetDatabaseSO.Instance.AmuletLeftover;
        foreach (PlayerItemAmulet? amulet in _amuletsEquipped)
        {
            if (amulet is not { IsBreakableOnDeath: true })
                continue;
            RemoveItemFromInventory(amulet);
            Hud.Message(EMessageTemplate.ItemRemoved, amulet.Icon, amulet.NameLocalized);
            // Each broken amulet tries to add one leftover, but it is announced only if
            // AddItemToInventory returns true.
            if (AddItemToInventory(leftover))
                Hud.Message(EMessageTemplate.ItemAdded, leftover.Icon, leftover.NameLocalized);
        }
    }

    private static void EmptySlotOf<T>(T? item, T?[] slots, Action<T, int>? onEmptied) where T : PlayerItemBaseSO
    {
        if (item is not null && Array.IndexOf(slots, item) is >= 0 and int slot)
        {
            // Cleared before the event, so that listeners already find the slot empty.
            slots[slot] = null;
            onEmptied?.Invoke(item, slot);
        }
    }

    [ResetOnBoot]
    private static void ResetSlots()
    {
        // Boot empties the slots without raising the unequip events.
        Array.Clear(_spellsEquipped);
        Array.Clear(_amuletsEquipped);
        OnSpellEquipped = OnSpellUnequipped = OnSpellUseValidationFailed = null;
        OnAmuletEquipped = OnAmuletUnequipped = null;
    }
}
