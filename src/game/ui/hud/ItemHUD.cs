namespace UmbrawakeUI;

/// <summary>The icon of an item on the heads-up display.</summary>
public class ItemHUD : Component
{
    /// <summary>Icon of the item in the slot.</summary>
    [Authored] protected UiImage _icon = null!;

    public PlayerItemBaseSO? Target { get; private set; }

    public virtual void Init(PlayerItemBaseSO? target)
    {
        Target = target;
        _icon.Sprite = target?.Icon;
        _icon.Color = target is null ? Color.Clear : Color.White;
    }
}
