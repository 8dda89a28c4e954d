namespace UmbrawakeUI;

/// <summary>The icon of the special weapon; hidden while there is none.</summary>
public sealed class ItemHUDWeapon : Component
{
    /// <summary>Icon of the special weapon.</summary>
    [Authored] private UiImage _image = null!;

    public void Init(PlayerItemWeapon? item)
    {
        _image.Sprite = item?.Icon;
        Owner.SetActive(item is not null);
    }
}
