namespace Umbrawake.Input;

/// <summary>The buttons, sliders and line of advice of the touch layout editor.</summary>
public sealed class TouchEditBar : Component
{
    /// <summary>Button that keeps the edited layout.</summary>
    [Authored] private UiButton _btnSave = null!;
    /// <summary>Button that throws the edits away.</summary>
    [Authored] private UiButton _btnCancel = null!;
    /// <summary>Button that puts the layout back as it was shipped.</summary>
    [Authored] private UiButton _btnReset = null!;
    /// <summary>Slider that sizes the selected control.</summary>
    [Authored] private UiSlider _scaleSlider = null!;
    /// <summary>Slider that sets the selected control's opacity.</summary>
    [Authored] private UiSlider _alphaSlider = null!;
    /// <summary>Text that names the selected control.</summary>
    [Authored] private UiText _editInfo = null!;

    private static int _openCount;

    private UiSelectable? _selectedBefore;
    private UmbrawakeTouchControls? _owner;
    private PlayerInputNewUI? _menuInput;

    /// <summary>Each is a term beneath "Touch/Info".</summary>
    public enum EInfo { Welcome, Selected, Moving, Dropped, Nothing }

    /// <summary>While the editor is open it has the menu input to itself, as a popup would.</summary>
    public static bool IsOpen => _openCount > 0;

    public void Bind(UmbrawakeTouchControls owner)
    {
        _owner = owner;
        _btnSave.Clicked += () => owner.EndEdit(save: true);
        _btnCancel.Clicked += () => owner.EndEdit(save: false);
        _btnReset.Clicked += owner.ResetLayoutToDefault;
        _scaleSlider.ValueChanged += owner.ScaleSelected;
        _alphaSlider.ValueChanged += owner.AlphaSelected;
    }

    public void Open()
    {
        Owner.SetActive(true);
        ShowInfo(EInfo.Welcome, null);
    }

    public void ShowInfo(EInfo info, string? control) =>
        _editInfo.Text = string.Format(null, $"Touch/Info/{info}".ToLocalized(), control);

    public void ShowValues(TouchLayout.Item item)
    {
        _scaleSlider.SetValueWithoutNotify(item.Scale);
        _alphaSlider.SetValueWithoutNotify(item.Alpha);
    }

    // Keys and pads leave through Cancel, which is where the selection starts, or through the cancel input.
    protected override void OnEnable()
    {
        _openCount++;
        _selectedBefore = UiEvents.Selected;
        _btnCancel.Select();
        _menuInput = PlayerInputNewUI.Current;
        _menuInput?.OnCancelPressed += OnCancelInput;
    }

    // The bar's own controls take the selection, and the menu beneath would be left without one.
    protected override void OnDisable()
    {
        _openCount--;
        _menuInput?.OnCancelPressed -= OnCancelInput;
        _menuInput = null;
        if (_selectedBefore is { IsUsable: true })
            _selectedBefore.Select();
    }

    [ResetOnBoot]
    private static void ResetCount() => _openCount = 0;

    private void OnCancelInput() => _owner?.EndEdit(save: false);
}
