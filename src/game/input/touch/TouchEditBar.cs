namespace Umbrawake.Input;

/// <summary>The buttons, sliders and line of advice of the touch layout editor.</summary>
public sealed class TouchEditBar : Component
{
    [Authored] private UiButton _btnSave = null!;
    [Authored] private UiButton _btnCancel = null!;
    [Authored] private UiButton _btnReset = null!;
    [Authored] private UiSlider _scaleSlider = null!;
    [Authored] private UiSlider _alphaSlider = null!;
    [Authored] private UiText _editInfo = null!;

    private UiSelectable? _selectedBefore;

    /// <summary>Each is a term beneath "Touch/Info".</summary>
    public enum EInfo { Welcome, Selected, Moving, Dropped, Nothing }

    public void Bind(UmbrawakeTouchControls owner)
    {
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

    protected override void OnEnable() => _selectedBefore = UiEvents.Selected;

    // The bar's own controls take the selection, and the menu beneath would be left without one.
    protected override void OnDisable()
    {
        if (_selectedBefore is { IsUsable: true })
            _selectedBefore.Select();
    }
}
