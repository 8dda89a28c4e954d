namespace Umbrawake.Player;

/// <summary>Everything that the hero carries. It outlives bodies and scenes; a session fills it from the save.</summary>
public static partial class PlayerInventory
{
    private static readonly InventoryEntry _itemsOwning = [];

    public static event Action<PlayerItemBaseSO>? OnItemPicked;
    public static event Action<PlayerItemBaseSO>? OnItemDropped;
    public static event Action<PlayerItemConsumable>? OnConsumableUsed;

    /// <summary>How many there are of each item, in the order in which they were found.</summary>
    public static IReadOnlyDictionary<PlayerItemBaseSO, int> ItemsOwning => _itemsOwning;

    private static CloningSystemSettingSO Settings => AssetDatabaseSO.Instance.CloningSystemSettings;

    public static bool IsItemOwned(PlayerItemBaseSO item) => _itemsOwning.ContainsKey(item);

    public static int GetItemAmount(PlayerItemBaseSO item) => _itemsOwning.GetValueOrDefault(item);

    /// <summary>Adds an item; an upgraded spell takes the place of the lower one. False for a second of a unique item.</summary>
    public static bool AddItemToInventory(PlayerItemBaseSO newItem, bool doNotRemoveLowerSpell = false, int amount = 1)
    {
        if (IsItemOwned(newItem))
        {
            if (!newItem.Stackable)
            {
                Log.Error("Item already in iventory and is not Stackable.");
                return false;
            }
            _itemsOwning[newItem] += amount;
        }
        else if (!doNotRemoveLowerSpell && newItem is PlayerItemSpell { SpellToReplace: { } lower } upgrade)
        {
            ReplaceSpell(lower, upgrade);
        }
        else
        {
            AddNewItem(newItem, amount);
        }
        return true;
    }

    /// <summary>Takes some of an item away, and out of its slot when none is left.</summary>
    public static void RemoveItemFromInventory(PlayerItemBaseSO item, int amount = 1)
    {
        if (!IsItemOwned(item))
            Log.Warning("PlayerInventory: can't remove item as we don't own it.");

        int left = item.Stackable ? GetItemAmount(item) - amount : 0;
        if (item is PlayerItemSpell spell)
            UnequipSpell(spell);
        else if (item is PlayerItemAmulet amulet && left <= 0)
            UnequipAmulet(amulet);

        if (left > 0)
            _itemsOwning[item] = left;
        else
            _itemsOwning.Remove(item);
        OnItemDropped?.Invoke(item);
    }

    public static void ClearItems()
    {
        foreach ((PlayerItemBaseSO item, int count) in _itemsOwning.Reverse().ToArray())
            RemoveItemFromInventory(item, count);
    }

    /// <summary>Uses one up, whether or not it does any good: ask <see cref="PlayerItemConsumable.GetIsUsable"/> first.</summary>
    public static void UseConsumable(PlayerItemConsumable item)
    {
        item.UseConsumable();
        RemoveItemFromInventory(item);
        OnConsumableUsed?.Invoke(item);
    }

    private static void AddNewItem(PlayerItemBaseSO item, int amount)
    {
        _itemsOwning.Add(item, amount);
        OnItemPicked?.Invoke(item);
    }

    private static void ReplaceSpell(PlayerItemSpell lower, PlayerItemSpell upgrade)
    {
        int slot = Array.IndexOf(_spellsEquipped, lower);
        RemoveItemFromInventory(lower);
        AddNewItem(upgrade, 1);
        if (slot >= 0)
            EquipSpell(upgrade, slot);
    }

    [ResetOnBoot]
    private static void ResetItems()
    {
        _itemsOwning.Clear();
        OnItemPicked = OnItemDropped = null;
        OnConsumableUsed = null;
    }

    private sealed class InventoryEntry : OrderedDictionary<PlayerItemBaseSO, int>;
}
