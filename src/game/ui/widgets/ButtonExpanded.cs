using EHoldStatus = UmbrawakeUI.InputButtonHoldController.HoldInfo.EStatus;

namespace UmbrawakeUI;

/// <summary>The menu button: reports its selection, and can ask to be held, by submit or a pointer, instead of pressed.</summary>
public sealed class ButtonExpanded : UiButton
{
    /// <summary>Whether the button acts only once it has been held for its seconds.</summary>
    [Authored] private bool _useHold;
    /// <summary>Seconds of real time that the button must be held.</summary>
    [Authored] private float _holdDuration = 1f;
    /// <summary>Ring that fills as the button is held.</summary>
    [Authored] private UiImage? _progressFillImage;
    /// <summary>Border shown while the ring fills.</summary>
    [Authored] private SceneObject? _progressBorder;

    private Routine? _holdRoutine;
    private InputButtonHoldController.HoldInfo? _holdInfo;
    private bool _holdDisabled;
    private bool _selected;
    private bool _heldByPointer;

    public event Action? OnSelected;
    public event Action? OnDeselected;
    public event Action? OnHoldCompleted;
    public event Action? OnHoldCancelled;

    public bool IsUsingHold => _useHold;

    public bool IsHoldDisabled => _holdDisabled;

    /// <summary>Clearing the flag does not arm the hold again; the next selection does.</summary>
    public void SetHoldDisabled(bool value)
    {
        if (value)
            DisarmHold();
        _holdDisabled = value;
    }

    public void SetFillImageProgress(float value)
    {
        _progressFillImage?.FillAmount = value;
        _progressBorder?.SetActive(value > 0f);
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        SetHeldByPointer(_useHold && TakesPointer && IsSelected);
    }

    public override void OnPointerUp(PointerEvent pointer) => SetHeldByPointer(false);

    protected override void OnSelect()
    {
        base.OnSelect();
        _selected = true;
        OnSelected?.Invoke();
        ArmHold();
    }

    protected override void OnDeselect()
    {
        base.OnDeselect();
        _selected = false;
        OnDeselected?.Invoke();
        DisarmHold();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetFillImageProgress(0f);
        _selected = IsSelected;
        if (_selected)
            ArmHold();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DisarmHold();
        SetHeldByPointer(false);
        _selected = false;
    }

    private void SetHeldByPointer(bool held)
    {
        if (held != _heldByPointer)
        {
            _heldByPointer = held;
            InputButtonHoldController.Current?.SetHeld(held);
        }
    }

    private void ArmHold()
    {
        if (_useHold && !_holdDisabled && _holdRoutine is null && IsRunning)
            _holdRoutine = StartRoutine(CHoldWait());
    }

    private void DisarmHold()
    {
        StopRoutine(ref _holdRoutine);
        if (_holdInfo is not null && InputButtonHoldController.Current is { } holds)
            holds.UnregisterHold(_holdInfo);
        _holdInfo = null;
        SetFillImageProgress(0f);
    }

    private IEnumerator<Wait> CHoldWait()
    {
        InputButtonHoldController.HoldInfo hold = _holdInfo = InputButtonHoldController.Instance.RegisterHold(_holdDuration);
        while (hold.Status is EHoldStatus.Preparing or EHoldStatus.Waiting)
        {
            SetFillImageProgress(hold.Progress);
            yield return Wait.Frame;
        }

        // Armed again before anybody hears of it, so that a handler which closes the screen also ends the new hold.
        _holdRoutine = StartRoutine(CHoldWait());
        (hold.Status == EHoldStatus.Performed ? OnHoldCompleted : OnHoldCancelled)?.Invoke();
    }
}
