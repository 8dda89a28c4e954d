namespace UmbrawakeUI;

/// <summary>Times how long the submit button is held, for hold-to-confirm and hold-to-skip.</summary>
[CallbackOrder(InputOrder.Early)]
public sealed class InputButtonHoldController : Singleton<InputButtonHoldController>
{
    private readonly Dictionary<HoldInfo, Routine?> _activeWaits = [];

    private UIActionsAsset? _uiActionsAsset;
    private bool _held;

    /// <summary>Starts waiting for a fresh press that lasts the given real seconds. Any release cancels the wait.</summary>
    public HoldInfo RegisterHold(float duration)
    {
        var info = new HoldInfo { Duration = duration };
        _activeWaits[info] = StartRoutine(CHold(info));
        return info;
    }

    public void UnregisterHold(HoldInfo info)
    {
        info.Status = HoldInfo.EStatus.Cancelled;
        if (_activeWaits.Remove(info, out Routine? routine))
            StopRoutine(routine);
    }

    /// <summary>A pointer that rests on a hold button counts as submit held down.</summary>
    public void SetHeld(bool held)
    {
        if (_activeWaits.Count > 1)
            Log.Error($"{(held ? "performed" : "cancelled")}, concurrent: {_activeWaits.Count}");
        _held = held;
        if (held)
            return;

        foreach (HoldInfo info in _activeWaits.Keys)
            UnregisterHold(info);
    }

    protected override void OnCreate() => RegisterSingleton(this);

    protected override void OnEnable()
    {
        _uiActionsAsset = new UIActionsAsset();
        BoundAction submit = _uiActionsAsset.UI["SubmitHold"];
        submit.Performed += _ => SetHeld(true);
        submit.Canceled += _ => SetHeld(false);
        _uiActionsAsset.Enable();
    }

    protected override void OnDisable() => _uiActionsAsset?.Disable();

    private IEnumerator<Wait> CHold(HoldInfo info)
    {
        while (!info.PassthroughInputDisabled && ScreenUIController.Current is { IsInputDisabled: true })
            yield return Wait.Frame;
        while (_held)
            yield return Wait.Frame;
        while (!_held)
            yield return Wait.Frame;

        info.Status = HoldInfo.EStatus.Waiting;
        foreach (float progress in Clock.Real.Through(info.Duration))
        {
            info.Progress = progress;
            yield return Wait.Frame;
        }
        info.Status = HoldInfo.EStatus.Performed;
        _activeWaits.Remove(info);
    }

    /// <summary>One hold, which its owner polls.</summary>
    public sealed class HoldInfo
    {
        public float Duration;
        public float Progress;
        public EStatus Status;

        /// <summary>Lets the hold begin although menu input is disabled, as during a cutscene.</summary>
        public bool PassthroughInputDisabled;

        public enum EStatus
        {
            Preparing,
            Waiting,
            Performed,
            Cancelled,
        }
    }
}
