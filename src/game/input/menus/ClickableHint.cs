using EKey = Umbrawake.Input.KeysUISO.EKey;

namespace Umbrawake.Input;

/// <summary>Lets the mouse or a finger press the menu button that a hint shows.</summary>
public sealed class ClickableHint : Component, IPointerListener
{
    /// <summary>Menu action that a press on the hint performs.</summary>
    [Authored] private EKey _key;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (UiEvents.NavigationEnabled)
            PlayerInputNewUI.Current?.PressByPointer(_key);
    }

    // Any other hint has nothing to press, and must not keep pointers from the control that it lies on.
    protected override void OnCreate() =>
        Enabled = _key is EKey.uiCancel or EKey.uiAlternate or EKey.uiLB or EKey.uiRB or EKey.uiLT or EKey.uiRT;
}
