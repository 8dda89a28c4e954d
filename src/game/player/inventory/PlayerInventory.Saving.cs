/*
 * Turns the live inventory into a save record and back. Loading first sets aside the ids that the
 * item list cannot place, then restores purses, glands and mana, and last adds the owned items one
 * by one, equipping each where the record had it. Writing fills a new record from the live state
 * and only then lets the set-aside ids into the gaps. Both share a flag, so that a write with no
 * load before it loads first.
 */
namespace Umbrawake.Player;

public static partial class PlayerInventory
{
    private static bool _isLoaded;

    public static void LoadFromSave() => LoadFromRepresentation(SavesHandler.ActiveSave.PlayerData.InventoryRepresentation);

    /// <summary>Takes over a record. Ids of items that the game does not know are kept aside, to be written back.</summary>
    public static void LoadFromRepresentation(SInventoryRepresentation target)
    {
        _isLoaded = true;
        KeepUnknownIds(target, AssetDatabaseSO.Instance.ItemList);
        // Purses and glands are assigned straight to their storage, so these lines raise neither
        // OnGoldCurrentChanged nor OnGlandsCurrentChanged.
        _currencyGoldOriginal = target.CurrencyGoldOriginal;
        _currencyGoldClone = target.CurrencyGoldClone;
        GlandsCurrent = target.CurrencyGlands;
        LoadMana(target);

        ItemListSO items = AssetDatabaseSO.Instance.ItemList;
        foreach ((string guid, int count) in target.ItemsOwningGUIDs)
        {
            if (items.Find(guid) is { } item)
            {
                AddItemToInventory(item, doNotRemoveLowerSpell: true, count);
                // Slots are filled only from the owned items walked here: an equipped id that is
                // missing from ItemsOwningGUIDs fills no slot.
                EquipAsRecorded(item, target);
            }
        }
        // An id that names something other than a weapon gives null here; KeepUnknownIds has
        // already kept it for the next write.
        CloneWeapon = items.Find(target.WeaponClone) as PlayerItemWeapon;
        LastWeapon = items.Find(target.LastWeapon) as PlayerItemWeapon;
    }

    public static SInventoryRepresentation CreateReprensetation()
    {
        // A save written before any session has started must not trade its inventory for an empty one.
        if (!_isLoaded)
            LoadFromSave();

        var record = new SInventoryRepresentation
        {
            CurrencyGoldOriginal = _currencyGoldOriginal,
            CurrencyGoldClone = _currencyGoldClone,
            CurrencyGlands = GlandsCurrent,
            ManaBlocksAvailable = ManaBarsAvailable,
            ManaPenaltyCount = ManaPenaltyCount,
            EquippedSpellsGUIDs = Array.ConvertAll(_spellsEquipped, spell => spell?.ItemGUID),
            EquippedAmuletsGUIDs = Array.ConvertAll(_amuletsEquipped, amulet => amulet?.ItemGUID),
            WeaponClone = CloneWeapon?.ItemGUID,
            LastWeapon = LastWeapon?.ItemGUID,
        };
        foreach ((PlayerItemBaseSO item, int count) in _itemsOwning)
            record.ItemsOwningGUIDs[item.ItemGUID] = count;
        WriteUnknownIds(record);
        return record;
    }

    private static void EquipAsRecorded(PlayerItemBaseSO item, SInventoryRepresentation record)
    {
        if (item is PlayerItemSpell spell && SlotIn(record.EquippedSpellsGUIDs, _spellsEquipped.Length) is >= 0 and int spellSlot)
            EquipSpell(spell, spellSlot);
        if (item is PlayerItemAmulet amulet && SlotIn(record.EquippedAmuletsGUIDs, _amuletsEquipped.Length) is >= 0 and int slot)
            EquipAmulet(amulet, slot);

        // Gives -1 when the id is not recorded or the list is null. Ids past the slot count are
        // ignored, and the last match wins: [a, b, a] gives 2 for a with three slots, but 0 with
        // two.
        int SlotIn(string?[]? guids, int slotCount) => Array.LastIndexOf([.. (guids ?? []).Take(slotCount)], item.ItemGUID);
    }

    [ResetOnBoot]
    private static void ResetSaving() => _isLoaded = false;
}
