namespace UmbrawakeUI.MainMenu;

/// <summary>The root screen of the main menu.</summary>
public sealed class MainButtonsView : UIView
{
    [Authored] private ButtonExpanded _buttonPlay = null!;
    [Authored] private ButtonExpanded _buttonOptions = null!;
    [Authored] private ButtonExpanded _buttonCredits = null!;
    [Authored] private ButtonExpanded _buttonQuit = null!;

    public event Action<EActionType>? OnUserAction;

    public enum EActionType
    {
        Play,
        Options,
        Quit,
        Credits,
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Connect(_buttonPlay, EActionType.Play);
        Connect(_buttonOptions, EActionType.Options);
        Connect(_buttonCredits, EActionType.Credits);
        Connect(_buttonQuit, EActionType.Quit);
    }

    private void Connect(ButtonExpanded button, EActionType action) => button.Clicked += () =>
    {
        // The buttons can still be clicked while they fade out.
        if (IsViewActive)
        {
            _overrideSelectable = button;
            OnUserAction?.Invoke(action);
        }
    };
}
