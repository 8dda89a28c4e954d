namespace Umbrawake.Input;

/// <summary>Hides the rest of the touch pad, and brings it back.</summary>
public sealed class UmbrawakeEyeToggle : TouchWidget
{
    private const float DipDepth = 6f;

    protected override void Press(PointerEvent pointer)
    {
        if (Pad.IsEditing)
            return;

        Dip(Owner, DipDepth);
        Pad.TogglePadVisible();
    }

    protected override void Release() => Dip(Owner, 0f);
}
