namespace UmbrawakeUI;

/// <summary>The root of the in-game interface. Gameplay reaches every view through it, and it owns the two menu locks.</summary>
public sealed partial class ScreenUIController : Singleton<ScreenUIController>
{
    private const int CanvasSortingOrder = 40;

    /// <summary>Canvas of the whole interface.</summary>
    [Authored] private UiCanvas _canvas = null!;

    private int _disableInputCount;
    private int _disableOpenMenuCount;
    private PlayerInputFacade? _input;
    private PlayStationActivityManager? _playStationActivityManager;

    /// <summary>While true, menus, popups and submit holds ignore their input.</summary>
    public bool IsInputDisabled => _disableInputCount > 0;

    /// <summary>While true, gameplay input opens neither the character menu nor the map.</summary>
    public bool IsOpenMenuDisabled => _disableOpenMenuCount > 0;

    private static bool HasLivingPlayer => SceneController.Instance.Player is { } player && player.Exists() && !player.IsDead;

    public void DisableInputRetain()
    {
        if (_disableInputCount++ == 0)
            UiEvents.NavigationEnabled = false;
    }

    public void DisableInputRelease()
    {
        if (_disableInputCount-- == 1)
            UiEvents.NavigationEnabled = true;
    }

    /// <summary>Holds the menu-input lock for a stretch of real time, or for one frame.</summary>
    public Routine? DisableInputTemporarily(float duration, Action? onComplete = null) =>
        StartRoutine(CInputDisableTemporary(duration, onComplete));

    public void DisableOpenMenuRetain() => _disableOpenMenuCount++;

    public void DisableOpenMenuRelease() => _disableOpenMenuCount--;

    /// <summary>Opens the menu for an on-screen pause button, which the open-menu lock does not hold back.</summary>
    public void OnlyPause()
    {
        if (PlayerInputFacade.Instance.GameInputEnabled && !IsInputDisabled && HasLivingPlayer)
        {
            Log.Info("Pause!");
            OpenPicksOrMenu();
        }
    }

    protected override void OnCreate()
    {
        RegisterSingleton(this);
        _canvas.Camera = CameraController.Instance.CameraUI;
        _canvas.SortingOrder = CanvasSortingOrder;

        _characterScreenController?.Hide(instant: true);
        _characterScreenController?.OnCharacterScreenHidden += OnInventoryHidden;
        _newItemPanel.Hide(instant: true);
        _braveryBonusPickPanel.Hide(instant: true);
        _savePointPanel.Hide(instant: true);
        if (SceneController.Instance.PlayingAsOriginal && TutorialController.Instance.BraverySystemActive)
            _braveryStatus.Show(instant: true);
    }

    protected override void OnStart()
    {
        _input = PlayerInputFacade.Instance;
        _input.OnInventoryPressed += OnToggleInventory;
        _input.OnOpenMapPressed += OnToggleLevelMap;
        _playStationActivityManager = PlayStationActivityManager.Current;
        _playStationActivityManager?.OnStarted += OnPs4ActivityStarted;
        OnGUIController.OnDevMenuToggled += TEMP_OnToggleDevMenu;
        // The overlay outlasts this interface, which is made again after every death.
        TEMP_OnToggleDevMenu(OnGUIController.DrawOnGUI);
    }

    protected override void OnDestroy()
    {
        _input?.OnInventoryPressed -= OnToggleInventory;
        _input?.OnOpenMapPressed -= OnToggleLevelMap;
        _playStationActivityManager?.OnStarted -= OnPs4ActivityStarted;
        OnGUIController.OnDevMenuToggled -= TEMP_OnToggleDevMenu;

        // The toolkit's switch outlives this scene, and whoever holds the lock now will never release it.
        if (IsInputDisabled)
            UiEvents.NavigationEnabled = true;
    }

    private IEnumerator<Wait> CInputDisableTemporary(float duration, Action? onComplete)
    {
        DisableInputRetain();
        yield return Wait.RealSeconds(duration);
        DisableInputRelease();
        onComplete?.Invoke();
    }

    private bool MayOpenMenu(bool isKeyDown) => isKeyDown && !IsInputDisabled && !IsOpenMenuDisabled && HasLivingPlayer;

    private void OnToggleInventory(bool isKeyDown)
    {
        if (MayOpenMenu(isKeyDown))
            OpenPicksOrMenu();
    }

    private void OnToggleLevelMap(bool isKeyDown)
    {
        if (MayOpenMenu(isKeyDown) && TryOpenCharacterMenu())
            _characterScreenController!.SetCategory(CharacterMenuController.ECategory.Map);
    }

    private void OpenPicksOrMenu()
    {
        if (SavesHandler.ActiveSave.BraveryData.BraveryPointsLeftToUse > 0)
            ShowBraveryBonusPickPanel();
        else
            TryOpenCharacterMenu();
    }

    private bool TryOpenCharacterMenu()
    {
        if (_characterScreenController is not { IsViewActive: false })
            return false;

        _characterScreenController.Show(instant: false);
        _hudController.HideForInventory(true);
        return true;
    }

    private void OnPs4ActivityStarted()
    {
        // The last activity's count may still be fading.
        _ps4ActivityPanel.Hide(instant: true);
        _ps4ActivityPanel.Show(instant: false);
    }

    // A tap meant for the overlay's console must not also press the interface beneath it.
    private void TEMP_OnToggleDevMenu(bool active) => _canvas.ReceivesPointers = !active;

    private void OnInventoryHidden() => _hudController.HideForInventory(false);
}
