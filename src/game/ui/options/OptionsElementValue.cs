namespace UmbrawakeUI;

/// <summary>A row whose value is moved with left and right and shown in a label.</summary>
public abstract class OptionsElementValue : OptionsElement
{
    /// <summary>Text of the value.</summary>
    [Authored] protected UiText _valueText = null!;
    /// <summary>Slider of the value.</summary>
    [Authored] protected SliderExpanded _slider = null!;

    protected abstract void OnSliderValueChanged(float value);

    protected abstract void OnSliderSubmitted();

    protected override void OnEnable()
    {
        _slider.ValueChanged += OnSliderValueChanged;
        _slider.OnSubmitted += OnSliderSubmitted;
        _slider.OnSelected += OnControlSelected;
        _slider.OnDeselected += OnControlDeselected;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _slider.ValueChanged -= OnSliderValueChanged;
        _slider.OnSubmitted -= OnSliderSubmitted;
        _slider.OnSelected -= OnControlSelected;
        _slider.OnDeselected -= OnControlDeselected;
    }
}
