namespace Umbrawake.Engine;

/// <summary>A window onto taller content, moved by the wheel, by dragging, by its scrollbar and by the selection.</summary>
public sealed class UiScrollArea : UiElement, IPointerListener
{
    private const float WheelStep = 24f;

    private float _value = 1f;

    /// <summary>A child anchored to the top edge.</summary>
    [Authored] public UiRect Content { get; set; } = null!;
    [Authored] public UiScrollbar? Scrollbar { get; set; }

    /// <summary>1 at the top of the content, 0 at its end.</summary>
    public float Value
    {
        get => Scrollbar?.ClampedValue ?? _value;
        set
        {
            _value = Math.Clamp(value, 0f, 1f);
            Scrollbar?.Value = _value;
            Apply();
        }
    }

    private float Overflow => MathF.Max(0f, Content.Height - Rect.Height);

    /// <summary>Scrolls no further than it takes to bring a rectangle of the content into view.</summary>
    public void Reveal(UiRect item)
    {
        Apply();
        Rect view = Rect.ScreenArea;
        Rect area = item.ScreenArea;
        ScrollByPixels(MathF.Max(0f, view.Min.Y - area.Min.Y) - MathF.Max(0f, area.Max.Y - view.Max.Y));
    }

    public void OnPointerDrag(PointerEvent pointer) => ScrollByPixels(pointer.Delta.Y);

    internal void OnWheel(float notches) => ScrollBy(-notches * WheelStep);

    protected override void OnCreate() => Rect.Clips = true;

    protected override void OnLateUpdate() => Apply();

    private void ScrollByPixels(float pixels) => ScrollBy(pixels * Rect.Height / Rect.ScreenArea.Height);

    private void ScrollBy(float units)
    {
        if (Overflow is > 0f and float overflow)
            Value -= units / overflow;
    }

    private void Apply()
    {
        float overflow = Overflow;
        Content.Position = Content.Position with { Y = MathF.Round((1f - Value) * overflow) };
        Scrollbar?.VisibleFraction = overflow > 0f ? 1f - (overflow / Content.Height) : 1f;
    }
}
