namespace UmbrawakeUI;

/// <summary>The popup that presents a newly obtained item.</summary>
public sealed class NewItemPanel : GenericPopupWindow
{
    /// <summary>Icon of the item got.</summary>
    [Authored] private UiImage _itemIcon = null!;
    /// <summary>Name of the item got.</summary>
    [Authored] private UiText _itemName = null!;

    public void ShowItem(PlayerItemBaseSO? item)
    {
        if (item is null)
            return;

        ShowSimple(null, item.DescriptionLocalized, null);
        _itemIcon.Sprite = item.Icon;
        _itemName.Write(item.NameLocalized);
    }
}
