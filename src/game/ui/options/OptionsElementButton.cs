/*
 * Turns a click on the row's button into OnSubmitted, through an OnClicked that derived rows can
 * override; handlers are attached on enable and detached on disable, so that enabling again
 * doesn't double them.
 */
namespace UmbrawakeUI;

/// <summary>A row that is clicked.</summary>
public class OptionsElementButton : OptionsElement
{
    /// <summary>Button of the row.</summary>
    public ButtonExpanded _button = null!;

    public event Action? OnSubmitted;

    protected virtual void OnClicked() => OnSubmitted?.Invoke();

    protected override void OnEnable()
    {
        _button.Clicked += OnClicked;
        _button.OnSelected += OnControlSelected;
        _button.OnDeselected += OnControlDeselected;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _button.Clicked -= OnClicked;
        _button.OnSelected -= OnControlSelected;
        _button.OnDeselected -= OnControlDeselected;
    }
}
