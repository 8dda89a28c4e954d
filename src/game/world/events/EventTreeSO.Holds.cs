namespace ScriptedEvents;

// What a running copy holds of the game: the restrictions of its five switches, and what its events have taken.
public sealed partial class EventTreeSO
{
    /// <summary>Whether the hero takes no damage while the tree runs.</summary>
    [Authored] private bool _autoPlayerInvulnerable;
    /// <summary>Whether every unit stands still while the tree runs.</summary>
    [Authored] private bool _autoToggleAllBehaviours;
    /// <summary>Whether saving is barred while the tree runs.</summary>
    [Authored] private bool _autoToggleDisableAutoSave = true;
    /// <summary>Whether the hero cannot use things while the tree runs.</summary>
    [Authored] private bool _autoToggleSupressPlayerInteract;
    /// <summary>Whether the menus cannot be opened while the tree runs.</summary>
    [Authored] private bool _autoToggleSupressOpenMenus;

    // A new body gets a new health and a new screen, whose counters this copy has not touched.
    private HealthEntity? _protectedHealth;
    private ScreenUIController? _lockedScreen;

    /// <summary>The control locks that this copy's events have taken and not given back.</summary>
    internal int HeldControlLocks { get; set; }

    /// <summary>Whether one of this copy's events has fixed the camera and none has let it go.</summary>
    internal bool HoldsCamera { get; set; }

    private void ApplySwitches()
    {
        SceneController session = SceneController.Instance;
        if (_autoPlayerInvulnerable)
            (_protectedHealth = session.Player?.HealthEntity)?.IgnoreDamageRetain();
        if (_autoToggleAllBehaviours)
            UnitsHandler.Instance.StopAllBehaviours();
        if (_autoToggleDisableAutoSave)
            session.SaveRestrictionRetain();
        if (_autoToggleSupressPlayerInteract)
            session.PlayerInteractRestrictionRetain();
        if (_autoToggleSupressOpenMenus)
            (_lockedScreen = ScreenUIController.Current)?.DisableOpenMenuRetain();
    }

    private void ReleaseSwitches()
    {
        _protectedHealth.IfExists()?.IgnoreDamageRelease();
        if (_autoToggleAllBehaviours)
            UnitsHandler.Instance.StartAllBehaviours();
        if (_autoToggleDisableAutoSave)
            SceneController.Instance.SaveRestrictionRelease();
        if (_autoToggleSupressPlayerInteract)
            SceneController.Instance.PlayerInteractRestrictionRelease();
        _lockedScreen.IfExists()?.DisableOpenMenuRelease();
    }

    // The events that would have given these back will never run.
    private void ReleaseWhatEventsHold()
    {
        for (; HeldControlLocks > 0; HeldControlLocks--)
            PlayerInputFacade.Instance.ReleaseLockControls();
        if (HoldsCamera)
            CameraController.Instance.SetCameraTargetPosition(Vector2.Zero);
    }
}
