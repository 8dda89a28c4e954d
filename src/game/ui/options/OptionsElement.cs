namespace UmbrawakeUI;

/// <summary>A row of the options or the controls page.</summary>
public abstract class OptionsElement : Component
{
    private const float DisabledAlpha = 0.25f;

    public UiImage? _imageHighlight;
    public UiGroup _canvasGroup = null!;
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
