/*
 * Opens and closes the developer menu on its key, and closes it on cancel. Opening makes a button
 * for each registered entry, shows the panel, locks the controls and selects a line one frame
 * later; closing destroys the buttons and lets the lock go. The _active flag makes Show and Hide
 * alternate, so that locks and releases stay paired.
 */
namespace UmbrawakeUI;

/// <summary>Shows a button for each entry of <see cref="DeveloperMenuData"/>, and holds the controls meanwhile.</summary>
public sealed class DeveloperMenuController : Singleton<DeveloperMenuController>
{
    /// <summary>The menu's panel.</summary>
    [Authored] private UIView _view = null!;
    /// <summary>Line made for each entry.</summary>
    [Authored] private DeveloperMenuButton _buttonTemplate = null!;
    /// <summary>Object beneath which the lines go.</summary>
    [Authored] private SceneObject _contentParent = null!;

    private readonly List<DeveloperMenuButton> _activeControls = [];
    private bool _active;

    public void OnInput()
    {
        // Closing comes first and ignores GameInputEnabled, which only opening needs.
        if (_active)
            Hide();
        else if (PlayerInputFacade.Instance.GameInputEnabled)
            Show();
    }

    protected override void OnCreate() => RegisterSingleton(this);

    protected override void OnStart()
    {
        PlayerInputNewUI.Instance.OnDeveloperMenuPressed += OnInput;
        PlayerInputNewUI.Instance.OnCancelPressed += OnCancel;
    }

    protected override void OnDestroy()
    {
        PlayerInputNewUI.Current?.OnDeveloperMenuPressed -= OnInput;
        PlayerInputNewUI.Current?.OnCancelPressed -= OnCancel;
        ResetInstance();
    }

    private void Show()
    {
        _active = true;
        // Read afresh at each opening, so an entry added while the menu is open appears the next
        // time.
        foreach (DeveloperMenuData.DevButtonFunction function in DeveloperMenuData.Instance.Actions)
        {
            DeveloperMenuButton button = _buttonTemplate.CreateCopy(_contentParent);
            button.InitButton(function);
            _activeControls.Add(button);
        }
        _view.Show(instant: false);
        PlayerInputFacade.Instance.RetainLockControls();
        StartRoutine(CSelectMiddle());
    }

    private void Hide()
    {
        _active = false;
        _view.Hide(instant: false);
        for (int i = _activeControls.Count - 1; i >= 0; i--)
            _activeControls[i].Owner.Destroy();
        _activeControls.Clear();

        // Delayed, so that the key that closed the menu does not also reach the hero.
        PlayerInputFacade.Instance.ReleaseLockControlsDelayed();
    }

    private void OnCancel()
    {
        if (_active)
            Hide();
    }

    private IEnumerator<Wait> CSelectMiddle()
    {
        UiEvents.Select(null);
        yield return Wait.Frame;
        // Counted after the wait, since the menu may have closed meanwhile or have no entries.
        // Halving rounds down: of 11 lines, index 5 is selected, the sixth.
        if (_activeControls.Count > 0)
            _activeControls[_activeControls.Count / 2].Select();
    }
}
