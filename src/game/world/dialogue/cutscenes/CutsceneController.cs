using static UmbrawakeUI.InputButtonHoldController.HoldInfo.EStatus;

namespace Umbrawake.World;

/// <summary>The heart of a cutscene's scene: reports its end, when the timeline stops or the player holds the button to skip it.</summary>
public sealed class CutsceneController : Singleton<CutsceneController>
{
    /// <summary>Timeline that plays the cutscene; it ends when the timeline stops.</summary>
    [Authored] private TimelinePlayer _director = null!;
    /// <summary>Ring that fills as skip is held.</summary>
    [Authored] private UiImage _skipFillImage = null!;
    /// <summary>Skip hint, faded in when a key is pressed.</summary>
    [Authored] private UiGroup _skipCanvasGroup = null!;
    /// <summary>Opacity of the skip hint over its fade, as a share of 1.</summary>
    [Authored] private Curve _skipFadeCurve = Curve.One;
    /// <summary>Seconds of real time over which the skip hint fades.</summary>
    [Authored] private float _skipFadeDuration;
    /// <summary>Seconds of real time that skip must be held to skip the cutscene.</summary>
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
