namespace Umbrawake.Platform;

/// <summary>The activity's count of kills, which flashes at each and fades out in the colour of the outcome.</summary>
public sealed class PS4ActivityPanel : UIView
{
    /// <summary>Text that shows the activity's progress.</summary>
    [Authored] private UiText _label = null!;
    /// <summary>Colour of the text when the activity is complete.</summary>
    [Authored] private Color _labelColorCompleted;
    /// <summary>Colour of the text when the activity has failed.</summary>
    [Authored] private Color _labelColorFailed;
    /// <summary>Colour of the text while it goes on.</summary>
    [Authored] private Color _labelColorProgress;
    /// <summary>Seconds of real time over which the text changes colour.</summary>
    [Authored] private float _colorShiftDuration = 0.5f;
    /// <summary>Shakes the text when the progress changes.</summary>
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
