namespace UmbrawakeUI;

/// <summary>The name and description of the selected item.</summary>
public sealed class InventoryItemDetailView : Component
{
    /// <summary>Name of the item.</summary>
    [Authored] private UiText _itemName = null!;
    /// <summary>Description of the item.</summary>
    [Authored] private UiText _itemDescription = null!;
    /// <summary>Mark shown when the item is equipped.</summary>
    [Authored] private SceneObject _equippedFlag = null!;

    public static bool IsEquipped(PlayerItemBaseSO? item) =>
        PlayerInventory.IsSpellEquipped(item as PlayerItemSpell) || PlayerInventory.IsAmuletEquipped(item as PlayerItemAmulet);

    public void Init(PlayerItemBaseSO? item)
    {
        _itemName.Write(item?.NameLocalized ?? "");
        _itemDescription.Write(item?.DescriptionLocalized ?? "");
        _equippedFlag.SetActive(IsEquipped(item));
    }
}
