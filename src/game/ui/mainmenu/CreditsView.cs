namespace UmbrawakeUI.MainMenu;

/// <summary>The credits, which scroll by themselves until the player takes over.</summary>
public sealed class CreditsView : MenuScreen
{
    private const float AutoScrollDelay = 2f;

    /// <summary>Scrollbar of the credits.</summary>
    [Authored] private UiScrollbar _scrollbar = null!;
    /// <summary>Shares of the whole a second, in real time, at which the credits scroll by themselves.</summary>
    [Authored] private float _autoScrollSpeed = 0.2f;
    /// <summary>Shares of the whole a second at which the player scrolls them.</summary>
    [Authored] private float _manualScrollSpeed = 0.4f;

    private Routine? _autoScrollRoutine;
    private float _inputMoveVertical;

    protected override void OnEnable()
    {
        base.OnEnable();
        MenuInput.OnSubmitPressed += OnInputCancel;
        MenuInput.OnMoveChanged += OnInputMove;
        _inputMoveVertical = 0f;
        _autoScrollRoutine = StartRoutine(CAutoScroll());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        MenuInput.OnSubmitPressed -= OnInputCancel;
        MenuInput.OnMoveChanged -= OnInputMove;
    }

    protected override void OnUpdate() =>
        _scrollbar.Value = MathUtil.Clamp01(_scrollbar.Value + (_inputMoveVertical * _manualScrollSpeed * Clock.Real.Delta));

    private void OnInputMove(Vector2 move)
    {
        _inputMoveVertical = move.Y;
        if (move.Y != 0f)
            StopRoutine(_autoScrollRoutine);
    }

    private IEnumerator<Wait> CAutoScroll()
    {
        yield return Wait.RealSeconds(AutoScrollDelay);
        while (_scrollbar.Value > 0f)
        {
            _scrollbar.Value -= _autoScrollSpeed * Clock.Real.Delta;
            yield return Wait.Frame;
        }
    }
}
