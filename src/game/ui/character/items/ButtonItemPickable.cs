namespace UmbrawakeUI;

/// <summary>The square button of an item. A press picks it, as the first half of equipping, or clicks it.</summary>
public class ButtonItemPickable : Component
{
    /// <summary>Icon of the item.</summary>
    [Authored] private UiImage _itemIconImage = null!;
    /// <summary>Border of the button.</summary>
    [Authored] private UiImage _borderImage = null!;
    /// <summary>The button.</summary>
    [Authored] private ButtonExpanded _buttonComponent = null!;
    /// <summary>Backing of the count, shown for stackable items.</summary>
    [Authored] private SceneObject _amountTextBackground = null!;
    /// <summary>How many of the item.</summary>
    [Authored] private UiText _amountText = null!;
    /// <summary>Border while the button is selected.</summary>
    [Authored] private Sprite _borderSpriteSelected = null!;
    /// <summary>Border while its item is picked up, to be put in a slot.</summary>
    [Authored] private Sprite _borderSpritePicked = null!;

    private bool _isPickable;
    private bool _isClickable;
    private bool _isSelected;

    public event Action<ButtonItemPickable>? OnButtonItemPicked;
    public event Action<ButtonItemPickable>? OnButtonItemClicked;
    public event Action<ButtonItemPickable>? OnButtonItemSelected;

    public ButtonExpanded ButtonExpanded => _buttonComponent;

    public PlayerItemBaseSO? Item { get; private set; }

    public bool IsPicked { get; private set; }

    public void Init(PlayerItemBaseSO? item, bool pickable, bool clickable, bool showCount)
    {
        Item = item;
        _itemIconImage.Sprite = item?.Icon;
        _isPickable = pickable;
        _isClickable = clickable;
        if (showCount)
            ShowCount(item is null ? 0 : PlayerInventory.GetItemAmount(item));
    }

    public void Pick()
    {
        IsPicked = true;
        SetupVisuals();
        OnButtonItemPicked?.Invoke(this);
    }

    public void Unpick()
    {
        IsPicked = false;
        SetupVisuals();
    }

    public void Click() => OnButtonItemClicked?.Invoke(this);

    public void SetupVisuals()
    {
        _borderImage.Sprite = IsPicked ? _borderSpritePicked : _borderSpriteSelected;
        _borderImage.Enabled = IsPicked || _isSelected;
    }

    public void SetButtonInteractable(bool state) => _buttonComponent.Interactable = state;

    public void SelectButton() => _buttonComponent.Select();

    /// <summary>Only an item that stacks has a count.</summary>
    protected void ShowCount(int amount)
    {
        _amountTextBackground.SetActive(Item is { Stackable: true });
        _amountText.Write(amount);
    }

    protected override void OnCreate()
    {
        _buttonComponent.OnSelected += OnButtonSelected;
        _buttonComponent.OnDeselected += OnButtonDeselected;
        if (_buttonComponent.IsUsingHold)
            _buttonComponent.OnHoldCompleted += OnPressed;
        else
            _buttonComponent.Clicked += OnPressed;
        SetupVisuals();
    }

    private void OnPressed()
    {
        if (_isPickable && !IsPicked)
            Pick();
        else if (_isClickable)
            Click();
    }

    private void OnButtonSelected()
    {
        _isSelected = true;
        SetupVisuals();
        OnButtonItemSelected?.Invoke(this);
    }

    private void OnButtonDeselected()
    {
        _isSelected = false;
        SetupVisuals();
    }
}
