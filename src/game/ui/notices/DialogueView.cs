namespace UmbrawakeUI;

/// <summary>The speech box of one line of dialogue. Submit or cancel closes it.</summary>
public sealed class DialogueView : Component
{
    // Keeps the press that closed the previous line from skipping this one.
    private const float GuardSeconds = 0.2f;

    /// <summary>Text of the line.</summary>
    [Authored] private UiText _dialogueText = null!;
    /// <summary>Name of the speaker.</summary>
    [Authored] private UiText _nameText = null!;
    /// <summary>Layout that fits the bubble around the line.</summary>
    [Authored] private UiStack _verticalLayout = null!;

    private float _onEnableTimestamp;
    private PlayerInputNewUI? _input;
    private bool _closed;

    public event Action? OnClosed;

    public void SetText(string text, string name)
    {
        _dialogueText.Write(text);
        _nameText.Write(name);
        _onEnableTimestamp = Clock.Real.Time;
        _verticalLayout.Enabled = true;
    }

    public void OnSubmit()
    {
        if (!_closed && Clock.Real.Time - _onEnableTimestamp > GuardSeconds)
        {
            _closed = true;
            OnClosed?.Invoke();
            Owner.Destroy();
        }
    }

    protected override void OnEnable()
    {
        _onEnableTimestamp = Clock.Real.Time;
        _input = PlayerInputNewUI.Instance;
        _input.OnSubmitPressed += OnSubmit;
        _input.OnCancelPressed += OnSubmit;
    }

    protected override void OnDisable()
    {
        _input?.OnSubmitPressed -= OnSubmit;
        _input?.OnCancelPressed -= OnSubmit;
    }
}
