/*
 * Moves a knob, made at bind time, under the finger and reports its offset as a share of the
 * radius. Release centres the knob and resets the stick.
 */
namespace Umbrawake.Input;

/// <summary>The stick that looks around.</summary>
public sealed class UmbrawakeRightStick : TouchWidget
{
    private const float KnobShare = 0.46f;

    private UiRect _knob = null!;

    private float Radius => Math.Min(Rect.Size.X, Rect.Size.Y) / 2f;

    public override void Bind(UmbrawakeTouchControls owner)
    {
        base.Bind(owner);
        var image = new UiImage { Sprite = Require<UiImage>().Sprite, Mode = EImageMode.Fit };
        _knob = UmbrawakeTouchControls.CreateElement("Glyph", Owner).Add(image).Rect;
        _knob.Anchor = EAnchor.Center;
        _knob.Size = new Vector2(2f * Radius * KnobShare);
    }

    protected override void Press(PointerEvent pointer) => Drag(pointer);

    protected override void Drag(PointerEvent pointer)
    {
        if (Pad.IsEditing || !Rect.ScreenToLocal(pointer.Position, out Vector2 point))
            return;

        // Caps the distance but keeps the direction: with a radius of 100, a point at (300, 0)
        // puts the knob at (100, 0) and reports (1, 0).
        _knob.Position = MathUtil.MoveTowards(Vector2.Zero, point, Radius);
        Pad.SetRightStick(_knob.Position / Radius);
    }

    protected override void Release()
    {
        _knob.Position = Vector2.Zero;
        Pad.ResetRightStick();
    }
}
