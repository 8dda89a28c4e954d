namespace UmbrawakeUI.MainMenu;

/// <summary>The root screen of the main menu.</summary>
public sealed class MainButtonsView : UIView
{
    /// <summary>Button that leads to the save slots.</summary>
    [Authored] private ButtonExpanded _buttonPlay = null!;
    /// <summary>Button that opens the options.</summary>
    [Authored] private ButtonExpanded _buttonOptions = null!;
    /// <summary>Button that shows the credits.</summary>
    [Authored] private ButtonExpanded _buttonCredits = null!;
    /// <summary>Button that quits.</summary>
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
        _buttonPlay.Clicked += OnButtonPlay;
        _buttonOptions.Clicked += OnButtonOptions;
        _buttonCredits.Clicked += OnButtonCredits;
        _buttonQuit.Clicked += OnButtonQuit;
    }

    private void OnButtonPlay() => Choose(_buttonPlay, EActionType.Play);

    private void OnButtonOptions() => Choose(_buttonOptions, EActionType.Options);

    private void OnButtonCredits() => Choose(_buttonCredits, EActionType.Credits);

    private void OnButtonQuit() => Choose(_buttonQuit, EActionType.Quit);

    private void Choose(ButtonExpanded button, EActionType action)
    {
        // The buttons can still be clicked while they fade out.
        if (IsViewActive)
        {
            _overrideSelectable = button;
            OnUserAction?.Invoke(action);
        }
    }
}
