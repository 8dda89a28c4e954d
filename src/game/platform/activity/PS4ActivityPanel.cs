namespace Umbrawake.Platform;

/// <summary>The activity's count of kills, which flashes at each and fades out in the colour of the outcome.</summary>
public sealed class PS4ActivityPanel : UIView
{
    [Authored] private UiText _label = null!;
    [Authored] private Color _labelColorCompleted;
    [Authored] private Color _labelColorFailed;
    [Authored] private Color _labelColorProgress;
    [Authored] private float _colorShiftDuration = 0.5f;
    [Authored] private SimpleShaker _labelShaker = null!;

    private Color _labelColorDefault;
    private int _targetKillCount;
    private Routine? _colorShiftRoutine;
    private PlayStationActivityManager _activityManager = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        _labelColorDefault = _label.Color;
        _activityManager = PlayStationActivityManager.Instance;
        _targetKillCount = _activityManager.TargetKillCount;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _activityManager.OnProgress += OnActivityProgress;
        _activityManager.OnStop += OnActivityStop;
        ShowCount(0);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _activityManager.OnProgress -= OnActivityProgress;
        _activityManager.OnStop -= OnActivityStop;
        SetColor(_labelColorDefault);
    }

    private void ShowCount(int count) => _label.Text = $"{count}/{_targetKillCount}";

    private void OnActivityProgress(int count)
    {
        ShowCount(count);
        SetColor(_labelColorProgress);
        _colorShiftRoutine = StartRoutine(CColorShift(_label.Color, _labelColorDefault));
        _labelShaker.Enabled = true;
    }

    private void OnActivityStop(bool success)
    {
        SetColor(success ? _labelColorCompleted : _labelColorFailed);
        Hide(instant: false);
    }

    private void SetColor(Color color)
    {
        StopRoutine(_colorShiftRoutine);
        _colorShiftRoutine = null;
        _label.Color = color;
    }

    private IEnumerator<Wait> CColorShift(Color from, Color to)
    {
        foreach (float progress in Clock.Real.Over(_colorShiftDuration))
        {
            _label.Color = Color.Lerp(from, to, progress);
            yield return Wait.Frame;
        }
        _label.Color = to;
    }
}
