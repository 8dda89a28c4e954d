namespace Umbrawake.Input;

/// <summary>Shrinks and brightens a picture while it is pressed.</summary>
public sealed class UmbrawakePressPulse : Component, IPointerListener
{
    /// <summary>Factor on the picture's size while it is pressed.</summary>
    public float pressedScale = 0.85f;
    /// <summary>Factor on the picture's opacity while it is pressed.</summary>
    public float highlightBoost = 1.3f;

    private (Vector2 Scale, float Alpha)? _base;

    public void OnPointerDown(PointerEvent pointer) => Show(pressedScale, highlightBoost);

    public void OnPointerUp(PointerEvent pointer) => Show(1f, 1f);

    public void OnPointerExit(PointerEvent pointer) => Show(1f, 1f);

    private void Show(float scale, float boost)
    {
        UiImage? image = Get<UiImage>();
        _base ??= (Owner.LocalScale, image?.Alpha ?? 1f);
        Owner.LocalScale = _base.Value.Scale * scale;
        image?.Alpha = MathUtil.Clamp01(_base.Value.Alpha * boost);
    }
}
