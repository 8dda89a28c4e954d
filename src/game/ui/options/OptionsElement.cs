namespace UmbrawakeUI;

/// <summary>A row of the options or the controls page.</summary>
public abstract class OptionsElement : Component
{
    private const float DisabledAlpha = 0.25f;

    /// <summary>Highlight shown while the row is selected.</summary>
    public UiImage? _imageHighlight;
    /// <summary>Group of the row, dimmed when it cannot be used.</summary>
    public UiGroup _canvasGroup = null!;
    /// <summary>Control of the row that takes the selection.</summary>
    public UiSelectable? _interactable;

    public event Action<OptionsElement>? OnSelected;

    public void Select() => _interactable?.Select();

    public void SetInteractable(bool value)
    {
        _canvasGroup.Alpha = value ? 1f : DisabledAlpha;
        _interactable?.Interactable = value;
    }

    public void SetHighlighted(bool value) => _imageHighlight?.Enabled = value;

    public void RaiseOnSelectEvent() => OnSelected?.Invoke(this);

    protected override void OnDisable() => SetHighlighted(false);

    protected void OnControlSelected()
    {
        SetHighlighted(true);
        RaiseOnSelectEvent();
    }

    protected void OnControlDeselected() => SetHighlighted(false);
}
