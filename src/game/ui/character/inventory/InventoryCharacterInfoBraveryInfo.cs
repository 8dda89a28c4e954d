namespace UmbrawakeUI;

/// <summary>One active bravery bonus in the inventory.</summary>
public sealed class InventoryCharacterInfoBraveryInfo : Component
{
    /// <summary>Small icon of the bonus.</summary>
    [Authored] private UiImage _icon = null!;
    /// <summary>Name, description and figure of the bonus.</summary>
    [Authored] private UiText _text = null!;

    public void Init(UnitModifierBase modifier)
    {
        _icon.Sprite = modifier.IconSmall;
        _text.Write(
            $"<b>{modifier.Name?.ToLocalized()}</b>\n{modifier.InfoScreenDescription?.ToLocalized()} {modifier.InfoScreenValue}");
    }
}
