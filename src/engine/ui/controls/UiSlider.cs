namespace Umbrawake.Engine;

/// <summary>A value in a range, running from left to right. Without interaction it serves as a bar.</summary>
public class UiSlider : UiSelectable
{
    private const float StepsInRange = 10f;

    [Authored] private float _value;

    public event Action<float>? ValueChanged;

    [Authored] public float Min { get; set; }
    [Authored] public float Max { get; set; } = 1f;
    [Authored] public bool WholeNumbers { get; set; }

    /// <summary>Shows the value as its fill amount.</summary>
    [Authored] public UiImage? Fill { get; set; }

    /// <summary>Travels across its parent with the value.</summary>
    [Authored] public UiRect? Handle { get; set; }

    /// <summary>The stretch that a pointer drags along; the slider's own rectangle if none.</summary>
    [Authored] public UiRect? Track { get; set; }

    /// <summary>A click on either half of the track is one step that way, as on a pair of arrows.</summary>
    [Authored] public bool StepsOnClick { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            float before = _value;
            SetValueWithoutNotify(value);
            if (_value != before)
                ValueChanged?.Invoke(_value);
        }
    }

    /// <summary>The value as a fraction of the range.</summary>
    public float Value01
    {
        get => Max > Min ? Math.Clamp((_value - Min) / (Max - Min), 0f, 1f) : 0f;
        set => Value = float.Lerp(Min, Max, value);
    }

    public void RemoveValueListeners() => ValueChanged = null;

    public void SetValueWithoutNotify(float value)
    {
        value = float.IsNaN(value) ? Min : Math.Clamp(value, Min, MathF.Max(Min, Max));
        _value = WholeNumbers ? MathF.Round(value) : value;
        ShowValue();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnPointerDrag(pointer);
    }

    public override void OnPointerDrag(PointerEvent pointer)
    {
        if (!StepsOnClick && TakesPointer && FractionAt(pointer) is > -0.1f and float fraction)
            Value01 = fraction;
    }

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (!StepsOnClick || !TakesPointer)
            return;

        switch (FractionAt(pointer))
        {
            case >= 0f and < 0.25f:
                OnMove(-Vector2.UnitX);
                break;
            case > 0.75f:
                OnMove(Vector2.UnitX);
                break;
            default:
                UiEvents.Submit(this);
                break;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    protected internal override void OnMove(Vector2 direction)
    {
        if (direction.X == 0f)
            base.OnMove(direction);
        else if (IsUsable)
            Value += direction.X * (WholeNumbers ? 1f : (Max - Min) / StepsInRange);
    }

    private float FractionAt(PointerEvent pointer)
    {
        Rect track = (Track ?? Rect).ScreenArea;
        return (pointer.Position.X - track.Min.X) / track.Width;
    }

    private void ShowValue()
    {
        Fill?.FillAmount = Value01;
        if (Handle is not null)
        {
            Vector2 max = Handle.AnchorMax;
            Handle.AnchorMin = Handle.AnchorMin with { X = Value01 };
            Handle.AnchorMax = max with { X = Value01 };
        }
    }
}
