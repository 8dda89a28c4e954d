/*
 * Turns the slider's protected select, deselect and submit hooks into events that other code can
 * subscribe to. Selection changes run the base handling first, so subscribers hear of them
 * afterwards.
 */
namespace UmbrawakeUI;

/// <summary>The menu slider: reports its selection and the submit input.</summary>
public sealed class SliderExpanded : UiSlider
{
    public event Action? OnSelected;
    public event Action? OnDeselected;
    public event Action? OnSubmitted;

    protected override void OnSelect()
    {
        base.OnSelect();
        OnSelected?.Invoke();
    }

    protected override void OnDeselect()
    {
        base.OnDeselect();
        OnDeselected?.Invoke();
    }

    protected override void OnSubmit()
    {
        Log.Info("SliderExpanded::OnSubmit()");
        OnSubmitted?.Invoke();
    }
}
