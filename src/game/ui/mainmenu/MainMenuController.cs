/*
 * Keeps the main menu's screens on a stack, where the top one is on show and the rest wait hidden
 * beneath it. OnStart pushes the main buttons, whose actions come back through
 * OnMainButtonsUserAction and push a further screen or quit. A screen that hides itself raises
 * OnHidden, which leads through OnActiveViewHidden to PopScreen, and ShowTopScreen then brings
 * back the one below. Pushing and popping both end in ShowTopScreen, which listens to the view it
 * shows, so a view must be unsubscribed before it is covered or popped.
 */
namespace UmbrawakeUI.MainMenu;

/// <summary>The main menu's stack of screens: opening one hides the one below, and one that hides itself is popped.</summary>
public sealed class MainMenuController : Singleton<MainMenuController>
{
    /// <summary>
    /// Static, so that it can be set before this menu exists; OnStart uses it up.
    /// </summary>
    private static bool _showCreditsOnAwake;

    private readonly Stack<UIView> _screenStack = [];

    /// <summary>The main buttons.</summary>
    [Authored] private MainButtonsView _mainButtonsView = null!;
    /// <summary>The save slots.</summary>
    [Authored] private SaveSlotsView _saveSlotsView = null!;
    /// <summary>The options.</summary>
    [Authored] private OptionsView _optionsView = null!;
    /// <summary>The credits.</summary>
    [Authored] private CreditsView _creditsView = null!;
    /// <summary>Popup that asks before a new game.</summary>
    [Authored] private GenericPopupWindow _popupNewGame = null!;
    /// <summary>Popup that asks before a save is deleted.</summary>
    [Authored] private GenericPopupWindow _popupDeleteSave = null!;
    /// <summary>Music of the main menu; none when empty.</summary>
    [Authored, SoundId] private string _musicID = "";

    private Sound? _musicObject;

    public enum EPopupType
    {
        None,
        NewGame,
        DeleteSave,
    }

    /// <summary>Makes the next main menu open on the credits, as it does after the ending.</summary>
    public static void SetShowCreditsOnAwake() => _showCreditsOnAwake = true;

    /// <summary>
    /// A type without a popup, such as None, shows nothing, and then neither callback runs.
    /// </summary>
    public void ShowPopup(EPopupType popupType, Action? onSubmit, Action? onCancel)
    {
        GenericPopupWindow? popup = popupType switch
        {
            EPopupType.NewGame => _popupNewGame,
            EPopupType.DeleteSave => _popupDeleteSave,
            _ => null,
        };
        popup?.ShowYesNo(null, null, onSubmit, onCancel);
    }

    public void PushScreen(UIView view)
    {
        if (_screenStack.TryPeek(out UIView? covered))
        {
            // Unsubscribes before hiding, since OnHidden would otherwise be taken for the view
            // closing itself and lead to a pop instead of a cover.
            covered.OnHidden -= OnActiveViewHidden;
            covered.Hide(instant: false);
        }
        _screenStack.Push(view);
        ShowTopScreen();
    }

    /// <summary>
    /// Only drops the top entry and shows the next. It neither hides the dropped view nor
    /// unsubscribes from it; OnActiveViewHidden calls it for a view that is already hidden and
    /// unsubscribed.
    /// </summary>
    public void PopScreen()
    {
        if (!_screenStack.TryPop(out _))
        {
            Log.Error("Error: screen stack == 0");
            return;
        }
        ShowTopScreen();
    }

    protected override void OnCreate()
    {
        RegisterSingleton(this);
        _mainButtonsView.OnUserAction += OnMainButtonsUserAction;
        Devices.Mouse.IsCursorVisible = false;
    }

    protected override void OnStart()
    {
        PushScreen(_mainButtonsView);
        if (_musicID.Length > 0)
            _musicObject = Audio.PlayMusic(_musicID);
        if (_showCreditsOnAwake)
        {
            // Cleared before the push, so one request opens the credits once. They go on top of
            // the main buttons, which return when the credits close.
            _showCreditsOnAwake = false;
            PushScreen(_creditsView);
        }
    }

    protected override void OnDisable()
    {
        _musicObject?.Stop();
        _musicObject = null;
    }

    protected override void OnDestroy() => ResetInstance();

    [ResetOnBoot]
    private static void Reset() => _showCreditsOnAwake = false;

    private void ShowTopScreen()
    {
        if (_screenStack.TryPeek(out UIView? top))
        {
            top.OnHidden += OnActiveViewHidden;
            top.Show(instant: false);
        }
    }

    private void OnActiveViewHidden(UIView view)
    {
        if (!_screenStack.TryPeek(out UIView? top) || top != view)
        {
            Log.Error("Error: not the latest view sent hidden action");
            return;
        }

        // ShowTopScreen subscribes at every showing, so a handler left here would run twice once
        // the same view is opened and closed again.
        view.OnHidden -= OnActiveViewHidden;
        PopScreen();
    }

    private void OnMainButtonsUserAction(MainButtonsView.EActionType action)
    {
        switch (action)
        {
            case MainButtonsView.EActionType.Play:
                PushScreen(_saveSlotsView);
                break;
            case MainButtonsView.EActionType.Options:
                PushScreen(_optionsView);
                break;
            case MainButtonsView.EActionType.Credits:
                PushScreen(_creditsView);
                break;
            case MainButtonsView.EActionType.Quit:
                Application.Quit();
                break;
        }
    }
}
