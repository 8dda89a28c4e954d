using UmbrawakeUI;

namespace Umbrawake.World;

/// <summary>An item lying in a level. It can depend on a flag, on not being owned yet, and on moonhunger.</summary>
public sealed class ItemPickup : RememberedPickup
{
    /// <summary>Item that it gives.</summary>
    [Authored] private PlayerItemBaseSO? _item;
    /// <summary>Whether a message names the item when it is taken.</summary>
    [Authored] private bool _showSystemMessage = true;
    /// <summary>Whether a panel shows the item when it is taken.</summary>
    [Authored] private bool _showPopup = true;
    /// <summary>Whether it lies there even when the hero already owns the item.</summary>
    [Authored] private bool _dontCheckItemOwnership;
    /// <summary>Whether it lies there only in one state of the moonhunger.</summary>
    [Authored] private bool _checkMoonhunger;
    /// <summary>Whether that state is with the moonhunger awake.</summary>
    [Authored] private bool _requiredMoonhunger;
    /// <summary>Flag that must be true for it to lie there; always when empty.</summary>
    [Authored, GlobalFlag] private string _flagCheck = "";

    public bool IsMoonhungerDependant => _checkMoonhunger;

    public bool RequiredMoonhunger => _requiredMoonhunger;

    protected override bool IsSpent => base.IsSpent
        || (_flagCheck != "" && !WorldFlags.IsTrue(_flagCheck))
        || (!_dontCheckItemOwnership && _item is not null && PlayerInventory.IsItemOwned(_item));

    public void ApplyItemIcon()
    {
        if (_item?.Icon is { } icon)
            Get<SpriteRenderer>()?.Sprite = icon;
    }

    public void ShowPopup()
    {
        if (_item is not null)
            ScreenUIController.Current?.ShowNewItem(_item);
    }

    protected override void OnStart()
    {
        if (_checkMoonhunger)
            ItemPickupManager.Instance.RegisterMoonhungerDependantItem(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_checkMoonhunger)
            ItemPickupManager.Current?.UnregisterMoonhungerDependantItem(this);
    }

    protected override bool IsRecordedIn(SaveData save) => save.GetIsItemPickupUsed(this);

    protected override void RecordIn(SaveData save) => save.SetItemPikcupUsed(this);

    protected override void Give()
    {
        if (_item is not null)
            PlayerInventory.AddItemToInventory(_item, false, 1);
    }

    protected override void Announce()
    {
        if (_showSystemMessage && _item is not null)
            Hud.Message(SystemMessagesSO.EMessageTemplate.ItemAdded, _item.Icon, _item.NameLocalized);
        if (_showPopup)
            ShowPopup();
    }
}
