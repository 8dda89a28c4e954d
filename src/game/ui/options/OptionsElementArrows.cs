namespace UmbrawakeUI;

/// <summary>A row that steps through a list of terms. Its events carry the index and the entry.</summary>
public sealed class OptionsElementArrows : OptionsElementValue
{
    private readonly List<string> _valueList = [""];

    /// <summary>Arrows' hint, shown while the row is selected.</summary>
    public SceneObject? _hintInput;

    private int _currentIndex;

    public event Action<int, string>? OnValueChanged;
    public event Action<int, string>? OnSubmitted;

    public void SetValueList(IEnumerable<string> valueList, int selectedValue)
    {
        _valueList.Clear();
        _valueList.AddRange(valueList);
        int last = Math.Max(0, _valueList.Count - 1);
        _currentIndex = Math.Clamp(selectedValue, 0, last);
        _slider.Max = last;
        _slider.Value = _currentIndex;
        UpdateText();
    }

    public void UpdateText() => _valueText.Write(_valueList.Count == 0 ? "" : _valueList[_currentIndex].ToLocalized());

    /// <summary>The hint says that the entry is applied only by submitting it.</summary>
    public void ShowHintInput(bool value) => _hintInput?.SetActive(value);

    protected override void OnSliderValueChanged(float value)
    {
        if (_valueList.Count > 0)
        {
            _currentIndex = Math.Clamp((int)MathF.Round(value), 0, _valueList.Count - 1);
            UpdateText();
            OnValueChanged?.Invoke(_currentIndex, _valueList[_currentIndex]);
        }
    }

    protected override void OnSliderSubmitted()
    {
        Log.Info("OptionsElementArrows::OnSliderSubmitted()");
        if (_valueList.Count > 0)
            OnSubmitted?.Invoke(_currentIndex, _valueList[_currentIndex]);
    }
}
