using static UmbrawakeUI.InputButtonHoldController.HoldInfo.EStatus;

namespace Umbrawake.World;

/// <summary>The heart of a cutscene's scene: reports its end, when the timeline stops or the player holds the button to skip it.</summary>
public sealed class CutsceneController : Singleton<CutsceneController>
{
    [Authored] private TimelinePlayer _director = null!;
    [Authored] private UiImage _skipFillImage = null!;
    [Authored] private UiGroup _skipCanvasGroup = null!;
    [Authored] private Curve _skipFadeCurve = Curve.One;
    [Authored] private float _skipFadeDuration;
    [Authored] private float _skipHoldDuration;

    private Routine? _hintFade;
    private InputButtonHoldController.HoldInfo? _holdInfo;

    public event Action<CutsceneController>? OnCompleted;

    protected override void OnCreate()
    {
        RegisterSingleton(this);
        _director.Stopped += OnTimelineStopped;
    }

    protected override void OnEnable()
    {
        _hintFade = StartRoutine(CFadeHint());
        StartRoutine(CSkipHolds());
    }

    protected override void OnDisable()
    {
        StopAllRoutines();
        if (_holdInfo is not null)
            InputButtonHoldController.Current?.UnregisterHold(_holdInfo);
    }

    protected override void OnDestroy() => _director.Stopped -= OnTimelineStopped;

    private IEnumerator<Wait> CFadeHint()
    {
        foreach (float progress in Clock.Real.Over(_skipFadeDuration))
        {
            _skipCanvasGroup.Alpha = _skipFadeCurve.Evaluate(progress);
            yield return Wait.Frame;
        }
        _skipCanvasGroup.Alpha = 0f;
    }

    private IEnumerator<Wait> CSkipHolds()
    {
        while (true)
        {
            _holdInfo = InputButtonHoldController.Instance.RegisterHold(_skipHoldDuration);
            _holdInfo.PassthroughInputDisabled = true;
            do
            {
                ShowProgress(_holdInfo.Progress);
                yield return Wait.Frame;
            }
            while (_holdInfo.Status is Preparing or Waiting);

            if (_holdInfo.Status == Performed)
            {
                OnCompleted?.Invoke(this);
                continue;
            }
            StopRoutine(_hintFade);
            _hintFade = StartRoutine(CFadeHint());
        }
    }

    private void ShowProgress(float progress)
    {
        _skipFillImage.FillAmount = progress;
        if (progress <= 0f)
            return;

        StopRoutine(ref _hintFade);
        _skipCanvasGroup.Alpha = 1f;
    }

    private void OnTimelineStopped()
    {
        Log.Info("Stopped");
        OnCompleted?.Invoke(this);
    }
}
