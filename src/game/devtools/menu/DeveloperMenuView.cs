namespace UmbrawakeUI;

/// <summary>A line of the developer menu.</summary>
public class DeveloperMenuView : Component
{
    [Authored] private UiSelectable _selectable = null!;
    [Authored] private UiText _label = null!;

    public string Label
    {
        get => _label.Text;
        set => _label.Text = value;
    }

    public virtual void Init(string label) => Label = label;

    public virtual void Select() => _selectable.Select();
}
