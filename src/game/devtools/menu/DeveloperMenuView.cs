namespace UmbrawakeUI;

/// <summary>A line of the developer menu.</summary>
public class DeveloperMenuView : Component
{
    /// <summary>Part that takes the selection.</summary>
    [Authored] private UiSelectable _selectable = null!;
    /// <summary>Text of the line.</summary>
    [Authored] private UiText _label = null!;

    public string Label
    {
        get => _label.Text;
        set => _label.Text = value;
    }

    public virtual void Init(string label) => Label = label;

    public virtual void Select() => _selectable.Select();
}
