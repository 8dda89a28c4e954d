namespace UmbrawakeUI;

/// <summary>A line of the developer menu that runs an action, and shows what it answers.</summary>
public class DeveloperMenuButton : DeveloperMenuView
{
    /// <summary>Button that runs the entry's action.</summary>
    [Authored] private ButtonExpanded _button = null!;

    private DeveloperMenuData.DevButtonFunction? _func;

    public virtual void InitButton(DeveloperMenuData.DevButtonFunction func)
    {
        _func = func;
        Init(func.Label);
    }

    protected override void OnCreate() => _button.Clicked += OnClick;

    private void OnClick()
    {
        if (_func?.Call?.Invoke() is { Length: > 0 } answer)
            Label = answer;
    }
}
