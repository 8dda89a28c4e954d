namespace Umbrawake.Engine;

/// <summary>The upright bar of a <see cref="UiScrollArea"/>.</summary>
public sealed class UiScrollbar : UiElement, IPointerListener
{
    private const float SmallestHandle = 0.1f;

    private float _value = 1f;

    [Authored] public UiRect? Handle { get; set; }

    /// <summary>
    /// 1 at the top, 0 at the end. It keeps a value beyond either, which a list may give to stand clear of its ends;
    /// the handle and the content go no further than the end.
    /// </summary>
    public float Value
    {
        get => _value;
        set => _value = float.IsNaN(value) ? 1f : float.IsFinite(value) ? value : MathUtil.Clamp01(value);
    }

    /// <summary>The value as far as it goes, from 0 to 1.</summary>
    public float ClampedValue => MathUtil.Clamp01(_value);

    /// <summary>How much of the content is in view; the handle is hidden when all of it is.</summary>
    public float VisibleFraction { get; internal set; } = 1f;

    private float HandleLength => MathF.Max(SmallestHandle, VisibleFraction);

    public void OnPointerDown(PointerEvent pointer) => OnPointerDrag(pointer);

    public void OnPointerDrag(PointerEvent pointer)
    {
        Rect track = Rect.ScreenArea;
        Value = MathUtil.Clamp01((((pointer.Position.Y - track.Min.Y) / track.Height) - (HandleLength / 2f)) / (1f - HandleLength));
    }

    protected override void OnLateUpdate()
    {
        if (Handle is null)
            return;

        float bottom = ClampedValue * (1f - HandleLength);
        Handle.Owner.SetActive(VisibleFraction < 1f);
        Handle.AnchorMin = new Vector2(0f, bottom);
        Handle.AnchorMax = new Vector2(1f, bottom + HandleLength);
    }
}
