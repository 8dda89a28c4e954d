/*
 * Carries unplaceable ids from a loaded record to the next written one. KeepUnknownIds runs at the
 * start of a load and sorts them into owned items, spell slots, amulet slots and two weapons.
 * WriteUnknownIds runs once the new record holds the live state, and adds an id only where that
 * record has nothing, so the live state wins.
 */
using static Umbrawake.Foundation.Constants.PlayerRelated;

namespace Umbrawake.Player;

// Ids in a save that name nothing the game knows, as a rename of content would leave them: each is logged and written back as
// it was, so that the player finds the thing again once the content knows its id.
public static partial class PlayerInventory
{
    private static readonly SInventoryRepresentation.InventoryEntryRepresentation _unknownItems = [];
    private static readonly string?[] _unknownSpellSlots = new string?[SpellSlotsCount];
    private static readonly string?[] _unknownAmuletSlots = new string?[AmuletSlotsCount];
    /// <summary>
    /// Choosing a weapon forgets both weapon ids, and taking the weapon away forgets this one;
    /// otherwise the next write would put the old id back into the empty field.
    /// </summary>
    private static string? _unknownCloneWeapon;
    private static string? _unknownLastWeapon;

    private static void KeepUnknownIds(SInventoryRepresentation record, ItemListSO items)
    {
        // Ids from an earlier load must not leak into a save made from this record.
        ForgetUnknownIds();
        foreach ((string guid, int count) in record.ItemsOwningGUIDs)
        {
            // For owned items only a failed lookup counts. Slots and weapons are stricter: there
            // an id that names an item of the wrong kind is kept too.
            if (items.Find(guid) is null)
                _unknownItems[guid] = Unknown(guid, "an owned item", count);
        }
        KeepUnknownSlots<PlayerItemSpell>(record.EquippedSpellsGUIDs, _unknownSpellSlots, items);
        KeepUnknownSlots<PlayerItemAmulet>(record.EquippedAmuletsGUIDs, _unknownAmuletSlots, items);
        _unknownCloneWeapon = items.Find(record.WeaponClone) is PlayerItemWeapon ? null : Unknown(record.WeaponClone, "the special weapon");
        _unknownLastWeapon = items.Find(record.LastWeapon) is PlayerItemWeapon ? null : Unknown(record.LastWeapon, "the last weapon");
    }

    private static void WriteUnknownIds(SInventoryRepresentation record)
    {
        // TryAdd leaves the count of an item that the record already holds as it is.
        foreach ((string guid, int count) in _unknownItems)
            record.ItemsOwningGUIDs.TryAdd(guid, count);
        WriteUnknownSlots(record.EquippedSpellsGUIDs, _unknownSpellSlots);
        WriteUnknownSlots(record.EquippedAmuletsGUIDs, _unknownAmuletSlots);
        record.WeaponClone ??= _unknownCloneWeapon;
        record.LastWeapon ??= _unknownLastWeapon;
    }

    private static void ForgetUnknownIds()
    {
        _unknownItems.Clear();
        Array.Clear(_unknownSpellSlots);
        Array.Clear(_unknownAmuletSlots);
        _unknownCloneWeapon = _unknownLastWeapon = null;
    }

    private static void KeepUnknownSlots<T>(string?[]? recorded, string?[] unknown, ItemListSO items) where T : PlayerItemBaseSO
    {
        // Stops at the shorter of the two lists; a missing list counts as length zero.
        for (int slot = 0; slot < unknown.Length && slot < (recorded?.Length ?? 0); slot++)
        {
            if (recorded![slot] is { } guid && items.Find(guid) is not T)
                unknown[slot] = Unknown(guid, $"slot {slot} of the {typeof(T).Name}s");
        }
    }

    // A slot that the hero has filled since holds what he chose.
    private static void WriteUnknownSlots(string?[]? record, string?[] unknown)
    {
        // Only null slots are filled: a record of [a, null] with unknown [x, y] becomes [a, y].
        for (int slot = 0; record is not null && slot < record.Length && slot < unknown.Length; slot++)
            record[slot] ??= unknown[slot];
    }

    /// <summary>
    /// Logs an id and hands back the value to store for it, such as the count of an owned item. A
    /// null id means that nothing was recorded, so it is not logged.
    /// </summary>
    private static T Unknown<T>(string? guid, string what, T kept)
    {
        if (guid is not null)
            Log.Warning($"PlayerInventory: {what} is '{guid}', which the game does not know; the save keeps it as it is");
        return kept;
    }

    /// <summary>
    /// For slots and weapons the id itself is what is kept, so null stays null.
    /// </summary>
    private static string? Unknown(string? guid, string what) => Unknown(guid, what, guid);

    [ResetOnBoot]
    private static void ResetUnknownIds() => ForgetUnknownIds();
}
