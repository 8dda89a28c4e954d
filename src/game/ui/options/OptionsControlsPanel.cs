namespace UmbrawakeUI;

/// <summary>The controls page: the rebinding rows, and the reset of all bindings.</summary>
public sealed class OptionsControlsPanel : Component
{
    // Keeps the key that was just bound from also acting on the menu.
    private const float CooldownSeconds = 0.1f;

    /// <summary>Every row of the controls page.</summary>
    [Authored] private OptionsElementRebindable[] _allRebindables = [];
    /// <summary>Rows shown only when the player uses a keyboard.</summary>
    [Authored] private List<OptionsElementRebindable> _keyboardOnly = [];
    /// <summary>Hint of moving between rows.</summary>
    [Authored] private SceneObject _hintMove = null!;
    /// <summary>Hint of binding a new key.</summary>
    [Authored] private SceneObject _hintAssign = null!;
    /// <summary>Hint of restoring the defaults.</summary>
    [Authored] private SceneObject _hintReset = null!;

    /// <summary>The line beneath the rows, which also says whose key a refused one is.</summary>
    [Authored] private UiText? _advice;

    private PlayerInputNewUniversal _playerInputInstance = null!;
    private PlayerInputNewUI _uiInputInstance = null!;
    private bool _rebindingInProgress;

    /// <summary>The name of the row that rebinds a binding, or null when no row does.</summary>
    public string? TitleOf(ActionMap map, Binding binding) =>
        BindingExchange.ActionOf(map, binding) is { } action
            ? Array.Find(_allRebindables, row => row.Rebinds(action, binding))?.Title
            : null;

    public void ShowRefusal(string keeper) =>
        _advice?.Write(string.Format(null, "UI/Controls/Taken".ToLocalized(), keeper));

    public OptionsElementRebindable? GetFirstVisibleElement() => Array.Find(_allRebindables, row => row.Owner.IsActive);

    public void RefreshElementListVisibility(Constants.EPlatform platform)
    {
        foreach (OptionsElementRebindable row in _keyboardOnly)
            row.Owner.SetActive(platform == Constants.EPlatform.PC);

        // The selection is never left empty: a pad would have nothing to move from.
        if (!Array.Exists(_allRebindables, row => row._button is { IsSelected: true, IsUsable: true }))
            GetFirstVisibleElement()?.Select();
    }

    protected override void OnCreate()
    {
        foreach (OptionsElementRebindable row in _allRebindables)
        {
            row.OnStartRebinding += Rebindable_OnStartRebinding;
            row.OnStopRebinding += Rebindable_OnStopRebinding;
        }
    }

    protected override void OnEnable()
    {
        _playerInputInstance = PlayerInputNewUniversal.Instance!;
        _playerInputInstance.OnPlatformChanged += RefreshElementListVisibility;
        _uiInputInstance = PlayerInputNewUI.Instance;
        _uiInputInstance.OnAlternatePressed += OnInputAlternate;
        StartRoutine(CLateSelect());
    }

    protected override void OnDisable()
    {
        _playerInputInstance.OnPlatformChanged -= RefreshElementListVisibility;
        _uiInputInstance.OnAlternatePressed -= OnInputAlternate;
        SetRebinding(false);
    }

    private IEnumerator<Wait> CLateSelect()
    {
        yield return Wait.EndOfFrame;
        RefreshElementListVisibility(InputPlatformSpecificController.Instance.CurrentPlatform);
    }

    private IEnumerator<Wait> CCooldown()
    {
        yield return Wait.RealSeconds(CooldownSeconds);
        SetRebinding(false);
    }

    private void Rebindable_OnStartRebinding(OptionsElementRebindable row)
    {
        StopAllRoutines();
        ShowHints(false);
        SetRebinding(true);
    }

    private void Rebindable_OnStopRebinding(OptionsElementRebindable row)
    {
        ShowHints(true);
        if (_advice?.Get<LocalizedText>() is { } advice)
            _advice.Write(advice.Term.ToLocalized());
        if (IsRunning)
            StartRoutine(CCooldown());
    }

    private void SetRebinding(bool inProgress)
    {
        if (_rebindingInProgress == inProgress)
            return;

        _rebindingInProgress = inProgress;
        _uiInputInstance.SetEnabled(!inProgress);
        if (inProgress)
            UiEvents.Suspend();
        else
            UiEvents.Resume();
    }

    private void ShowHints(bool shown)
    {
        _hintMove.SetActive(shown);
        _hintAssign.SetActive(shown);
        _hintReset.SetActive(shown);
    }

    private void OnInputAlternate()
    {
        _playerInputInstance.DeleteFile();
        UISoundPlayer.PlayUISound(AudioUIDictionarySO.ESoundType.ButtonSuccess);
        PlatformGlyph.RedrawAll();
    }
}
