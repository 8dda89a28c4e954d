namespace Umbrawake.World;

/// <summary>The prompt over something that can be used: it shows while the player is free to, and fills with the hold.</summary>
public sealed class HintInteractable : PlayerTriggerListener
{
    /// <summary>Area whose use the prompt stands for.</summary>
    [Authored] private PlayerTrigger _playerTrigger = null!;
    /// <summary>Prompt that fades in and out.</summary>
    [Authored] private UiGroup _canvasGroup = null!;
    /// <summary>Seconds that the prompt takes to fade in or out.</summary>
    [Authored] private float _fadeDuration = 0.25f;
    /// <summary>Ring that fills as use is held.</summary>
    [Authored] private UiImage _holdProgressImage = null!;
    /// <summary>Border shown while the ring fills.</summary>
    [Authored] private SceneObject _fillBorder = null!;

    private PlayerInputFacade? _input;
    private Routine? _fade;

    protected override PlayerTrigger ListenedTrigger => _playerTrigger;

    protected override void OnCreate()
    {
        base.OnCreate();
        _playerTrigger.OnHoldProgressing += OnHoldProgressing;
        OnHoldProgressing(_playerTrigger, 0f);
    }

    protected override void OnEnable()
    {
        _input = PlayerInputFacade.Current;
        _input?.OnControlsLockedChange += OnControlsLockedChanged;

        // The prompt may be switched on by the very step that brought the player in.
        _canvasGroup.Alpha = 0f;
        Refresh();
    }

    protected override void OnDisable() => _input?.OnControlsLockedChange -= OnControlsLockedChanged;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _playerTrigger.OnHoldProgressing -= OnHoldProgressing;
    }

    protected override void OnPlayerEnter(PlayerTrigger trigger, PlayerController player) => Refresh();

    protected override void OnPlayerExit(PlayerTrigger trigger, PlayerController player) => Refresh();

    private void OnControlsLockedChanged(bool isLocked) => Refresh(isLocked);

    private void OnHoldProgressing(PlayerTrigger trigger, float progress)
    {
        _holdProgressImage.FillAmount = progress;
        _fillBorder.SetActive(progress > 0f);
    }

    private void Refresh() => Refresh(_input is not { GameInputEnabled: true });

    private void Refresh(bool isLocked)
    {
        float target = _playerTrigger.TrackingUnitsCount > 0 && !isLocked ? 1f : 0f;
        StopRoutine(ref _fade);
        if (Owner.IsLive && _canvasGroup.Alpha != target)
            _fade = StartRoutine(CFade(target));
    }

    private IEnumerator<Wait> CFade(float target)
    {
        float start = _canvasGroup.Alpha;
        foreach (float progress in Clock.Real.Over(_fadeDuration))
        {
            _canvasGroup.Alpha = MathUtil.Lerp(start, target, progress);
            yield return Wait.Frame;
        }
        _canvasGroup.Alpha = target;
    }
}
