/*
 * Turns a touch into a held pad button or d-pad direction, and its release into the opposite. Bind
 * with a button or BindDpad must run before the first press; once a direction is set, SetHeld
 * reports that and ignores the button.
 */
using static Umbrawake.Input.UmbrawakeTouchControls;

namespace Umbrawake.Input;

/// <summary>An action button or a d-pad key, held for as long as it is touched.</summary>
public sealed class UmbrawakeHoldButton : TouchWidget
{
    private const float DipDepth = 8f;

    private PadButton _button;
    private Vector2? _dir;

    public void Bind(UmbrawakeTouchControls owner, PadButton button)
    {
        Bind(owner);
        _button = button;
    }

    public void BindDpad(UmbrawakeTouchControls owner, Vector2 direction)
    {
        Bind(owner);
        _dir = direction;
    }

    protected override void Press(PointerEvent pointer)
    {
        Pad.SelectControl(Rect);
        SetHeld(true);
    }

    protected override void Release() => SetHeld(false);

    private void SetHeld(bool held)
    {
        Dip(Owner.Find("Glyph")!, held ? DipDepth : 0f);
        // The glyph dips during layout editing too, but no input reaches the pad.
        if (Pad.IsEditing)
            return;

        if (_dir is { } direction)
            Pad.SetDpadButton(direction, held);
        else
            Pad.SetButton(_button, held);
    }
}
