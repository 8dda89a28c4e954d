namespace UmbrawakeUI;

/// <summary>Colours a label by the state of a toggle.</summary>
public sealed class ToggleTextColoriser : Component
{
    /// <summary>Toggle whose state colours the text.</summary>
    [Authored] private UiToggle _toggle = null!;
    /// <summary>Text that it colours.</summary>
    [Authored] private UiText _text = null!;
    /// <summary>Colour of the text while the toggle is off.</summary>
    [Authored] private Color _colorOff = Color.White;
    /// <summary>Colour of the text while the toggle is on.</summary>
    [Authored] private Color _colorOn = Color.White;

    protected override void OnCreate() => _toggle.ValueChanged += isOn => _text.Color = isOn ? _colorOn : _colorOff;
}
