/*
 * Converts a slider row's value between the slider's own units, the fraction of its range that the
 * events carry, and the label's text. Values set from code and moves by the player both pass
 * through SetLabelValue, which keeps the label in step.
 */
namespace UmbrawakeUI;

/// <summary>A row with a slider. Its events carry the value as a fraction of the range.</summary>
public sealed class OptionsElementSlider : OptionsElementValue
{
    /// <summary>Whether the value shows as it is or as a percentage.</summary>
    [Authored] private ELabelDisplayType _valueDisplayType;

    public event Action<float>? OnSliderChanged;
    public event Action<float>? OnSubmitted;

    public enum ELabelDisplayType
    {
        DirectValue,
        Percent,
    }

    public float SliderValue
    {
        get => _slider.Value;
        set
        {
            _slider.Value = value;
            // Reads the value back, so that the label shows what the slider holds.
            SetLabelValue(_slider.Value);
        }
    }

    public float SliderValue01
    {
        get => _slider.Value01;
        // On a range of 0 to 20, a fraction of 0.25 sets 5.
        set => SliderValue = float.Lerp(_slider.Min, _slider.Max, value);
    }

    public void SetLabelValue(float value)
    {
        // On a range of 0 to 20, 5 shows as "25 %" or as "5".
        _valueText.Text = _valueDisplayType == ELabelDisplayType.Percent
            ? FormattableString.Invariant($"{MathUtil.InverseLerp(_slider.Min, _slider.Max, value) * 100f:0.} %")
            : FormattableString.Invariant($"{MathF.Round(value)}");
        UpdateFont();
    }

    public void UpdateFont() => _valueText.SetLocalizedFont();

    protected override void OnSliderValueChanged(float value)
    {
        SetLabelValue(value);
        OnSliderChanged?.Invoke(SliderValue01);
    }

    protected override void OnSliderSubmitted()
    {
        Log.Info("OptionsElementSlider::OnSliderSubmitted()");
        OnSubmitted?.Invoke(SliderValue01);
    }
}
