namespace UmbrawakeUI;

/// <summary>The base of every screen, panel and popup: shows and hides its object, with optional fades in real time.</summary>
public class UIView : Component
{
    /// <summary>Whether the game pauses while the view shows.</summary>
    [Authored] protected bool _pauseGame;
    /// <summary>Control selected when the view shows.</summary>
    [Authored] protected UiSelectable? _selectOnEnable;
    /// <summary>Whether the view fades out rather than vanishing.</summary>
    [Authored] protected bool _hideFadeout;
    /// <summary>Seconds of real time of the fade out.</summary>
    [Authored] protected float _hideDuration = 0.25f;
    /// <summary>Whether the view fades in rather than appearing at once.</summary>
    [Authored] protected bool _showFadein;
    /// <summary>Seconds of real time of the fade in.</summary>
    [Authored] protected float _showDuration = 0.25f;

    protected bool _active;
    protected UiSelectable? _overrideSelectable;
    protected UiGroup? _canvasGroup;

    private Routine? _fade;

    /// <summary>Raised when a hide has finished.</summary>
    public event Action<UIView>? OnHidden;

    /// <summary>Already false while a hide is fading.</summary>
    public bool IsViewActive => _active;

    public UiSelectable? SelectableOverride => _overrideSelectable.Exists() ? _overrideSelectable : _selectOnEnable;

    public virtual void Show(bool instant = false)
    {
        CancelFade();
        _active = true;
        Owner.SetActive(true);
        if (!instant && _showFadein && _canvasGroup is not null && Owner.IsLive)
            _fade = StartRoutine(CFadedShow(_canvasGroup));
    }

    public virtual void Hide(bool instant = false)
    {
        CancelFade();
        _active = false;
        if (!instant && _hideFadeout && _canvasGroup is not null && Owner.IsLive)
        {
            StopAllRoutines();
            _fade = StartRoutine(CFadedHide(_canvasGroup));
        }
        else
        {
            FinishHiding();
        }
    }

    protected override void OnCreate()
    {
        _active = true;
        _canvasGroup = Get<UiGroup>();
    }

    protected override void OnEnable()
    {
        if (_pauseGame)
            SceneController.Instance.RetainPause();
        if (SelectableOverride is { } first)
            StartRoutine(CDelayedSelect(first));
    }

    protected override void OnDisable()
    {
        if (_pauseGame && SceneController.Current is { } session)
            session.ReleasePause();
        CancelFade();
        StopAllRoutines();
    }

    /// <summary>Selects a frame late, so that the press that opened the view does not reach the control.</summary>
    protected static IEnumerator<Wait> CDelayedSelect(UiSelectable control)
    {
        UiEvents.Select(null);
        yield return Wait.Frame;
        control.Select();
    }

    private void CancelFade()
    {
        if (_fade is not null)
        {
            StopRoutine(_fade);
            _fade = null;
            _canvasGroup!.Alpha = 1f;
        }
    }

    private IEnumerator<Wait> CFadedShow(UiGroup group)
    {
        foreach (float progress in Clock.Real.Over(_showDuration))
        {
            group.Alpha = progress;
            yield return Wait.Frame;
        }
        group.Alpha = 1f;
        _fade = null;
    }

    private IEnumerator<Wait> CFadedHide(UiGroup group)
    {
        foreach (float progress in Clock.Real.Over(_hideDuration))
        {
            group.Alpha = 1f - progress;
            yield return Wait.Frame;
        }
        group.Alpha = 1f;
        _fade = null;
        FinishHiding();
    }

    private void FinishHiding()
    {
        Owner.SetActive(false);
        OnHidden?.Invoke(this);
    }
}
