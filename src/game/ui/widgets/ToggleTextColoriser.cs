namespace UmbrawakeUI;

/// <summary>Colours a label by the state of a toggle.</summary>
public sealed class ToggleTextColoriser : Component
{
    [Authored] private UiToggle _toggle = null!;
    [Authored] private UiText _text = null!;
    [Authored] private Color _colorOff = Color.White;
    [Authored] private Color _colorOn = Color.White;

    protected override void OnCreate() => _toggle.ValueChanged += isOn => _text.Color = isOn ? _colorOn : _colorOff;
}
