namespace Umbrawake.Engine;

/// <summary>The upright bar of a <see cref="UiScrollArea"/>.</summary>
public sealed class UiScrollbar : UiElement, IPointerListener
{
    private const float SmallestHandle = 0.1f;

    private float _value = 1f;

    [Authored] public UiRect? Handle { get; set; }

    /// <summary>1 at the top, 0 at the end.</summary>
    public float Value
    {
        get => _value;
        set => _value = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>How much of the content is in view; the handle is hidden when all of it is.</summary>
    public float VisibleFraction { get; internal set; } = 1f;

    private float HandleLength => MathF.Max(SmallestHandle, VisibleFraction);

    public void OnPointerDown(PointerEvent pointer) => OnPointerDrag(pointer);

    public void OnPointerDrag(PointerEvent pointer)
    {
        Rect track = Rect.ScreenArea;
        Value = (((pointer.Position.Y - track.Min.Y) / track.Height) - (HandleLength / 2f)) / (1f - HandleLength);
    }

    protected override void OnLateUpdate()
    {
        if (Handle is null)
            return;

        float bottom = _value * (1f - HandleLength);
        Handle.Owner.SetActive(VisibleFraction < 1f);
        Handle.AnchorMin = new Vector2(0f, bottom);
        Handle.AnchorMax = new Vector2(1f, bottom + HandleLength);
    }
}
