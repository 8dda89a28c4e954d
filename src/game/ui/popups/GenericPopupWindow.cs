using ESound = Umbrawake.Presentation.AudioUIDictionarySO.ESoundType;

namespace UmbrawakeUI;

/// <summary>
/// The modal popup: a header, a body, and OK or a yes/no choice. It locks the controls while it is open, and the one in
/// front keeps the selection until it closes: cancel answers no, or closes a popup that has only OK.
/// </summary>
public class GenericPopupWindow : UIView
{
    // Keeps the press that opened the popup from answering it.
    private const float InputGuardSeconds = 0.5f;

    private static readonly List<GenericPopupWindow> _open = [];

    private static int _activeCount;

    /// <summary>Header of the popup.</summary>
    [Authored] private UiText _headerText = null!;
    /// <summary>Text of the popup.</summary>
    [Authored] private UiText _bodyText = null!;
    /// <summary>Button that answers yes, or OK.</summary>
    [Authored] private ButtonExpanded? _okButton;
    /// <summary>Hint of the cancel input, shown when there are two answers.</summary>
    [Authored] private SceneObject? _backHint;
    /// <summary>Whether the OK button answers on a press or only once held.</summary>
    [Authored] private EPlayerTriggerListenType _triggerListenType = EPlayerTriggerListenType.OnAction;
    /// <summary>Interface sound of the popup opening.</summary>
    [Authored] private ESound _openSound = ESound.GenericPopup;
    /// <summary>Interface sound of answering yes.</summary>
    [Authored] private ESound _okSound = ESound.ButtonSuccess;
    /// <summary>Interface sound of answering no.</summary>
    [Authored] private ESound _returnSound = ESound.CloseWindow;

    private Action? _onOkCallback;
    private Action? _onNoCallback;
    private string _defaultHeaderText = "";
    private string _defaultBodyText = "";
    private PlayerInputNewUI? _cancelSource;
    private PlayerInputFacade? _lockedControls;
    private UiSelectable? _selectedBefore;
    private UiSelectable? _selectedWithin;
    private int _questionsAsked;
    private bool _doubleChoice;
    private float _askedAt = float.NegativeInfinity;

    public enum EPlayerTriggerListenType
    {
        OnHoldPerformed,
        OnAction,
    }

    /// <summary>Other screens ignore their input while this is true. The touch layout editor counts as a popup.</summary>
    public static bool IsAnyActive => _activeCount > 0 || TouchEditBar.IsOpen;

    public string HeaderText => _headerText.Text;

    public string BodyText => _bodyText.Text;

    // The popup opened last that is not on its way out.
    private static GenericPopupWindow? Front
    {
        get
        {
            for (int i = _open.Count - 1; i >= 0; i--)
            {
                if (_open[i].IsViewActive)
                    return _open[i];
            }
            return null;
        }
    }

    /// <summary>Header and body are terms; without them the popup shows its own.</summary>
    public void ShowSimple(string? header, string? content, Action? onOkCallback) =>
        Ask(header, content, onOkCallback, null, doubleChoice: false);

    /// <summary>As <see cref="ShowSimple"/>, with the cancel input answering no.</summary>
    public void ShowYesNo(string? header, string? content, Action? onOkCallback, Action? onNoCallback) =>
        Ask(header, content, onOkCallback, onNoCallback, doubleChoice: true);

    public void Clean()
    {
        _onOkCallback = null;
        _onNoCallback = null;
    }

    public void OnOkButton() => Answer(_onOkCallback, _okSound);

    public void OnNoButton() => Answer(_onNoCallback, _returnSound);

    protected override void OnCreate()
    {
        base.OnCreate();
        _defaultHeaderText = AuthoredTerm(_headerText);
        _defaultBodyText = AuthoredTerm(_bodyText);
        if (_triggerListenType == EPlayerTriggerListenType.OnAction)
            _okButton?.Clicked += OnOkButton;
        else
            _okButton?.OnHoldCompleted += OnOkButton;
    }

    protected override void OnEnable()
    {
        _selectedBefore = UiEvents.Selected;
        base.OnEnable();
        _activeCount++;
        _open.Add(this);
        _selectedWithin = null;
        _lockedControls = PlayerInputFacade.Current;
        _lockedControls?.RetainLockControls();
        ListenForCancel(true);
        if (_okButton is not null)
            StartRoutine(CDelayedSelect(_okButton));
    }

    // After the routines, so that a screen beneath that selects its own first control a frame late cannot take it away.
    protected override void OnLateUpdate()
    {
        if (Front != this)
            return;

        UiSelectable? selected = UiEvents.Selected;
        if (selected is null)
            return;

        if (selected.Owner.IsWithin(Owner))
        {
            _selectedWithin = selected;
            return;
        }

        UiSelectable? own = _selectedWithin is { IsUsable: true } ? _selectedWithin : _okButton;
        if (own is { IsUsable: true })
            own.Select();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clean();
        ListenForCancel(false);
        _open.Remove(this);
        if (_lockedControls.Exists())
            _lockedControls.ReleaseLockControlsDelayed();
        _activeCount--;

        // The screen beneath gets its selection back, unless the answer has chosen another.
        if (_selectedBefore is { IsUsable: true } && (UiEvents.Selected is null || UiEvents.Selected == _okButton))
            _selectedBefore.Select();
    }

    [ResetOnBoot]
    private static void ResetCount()
    {
        _activeCount = 0;
        _open.Clear();
    }

    // A label that localises itself has been checked against the terms, so that is how popups state their own texts.
    private static string AuthoredTerm(UiText label) => label.Get<LocalizedText>()?.Term ?? label.Text;

    private void Ask(string? header, string? content, Action? onOk, Action? onNo, bool doubleChoice)
    {
        _questionsAsked++;
        _onOkCallback = onOk;
        _onNoCallback = onNo;
        _doubleChoice = doubleChoice;
        _askedAt = Clock.Real.Time;
        Show(instant: false);
        _backHint?.SetActive(doubleChoice && Owner.IsLive);
        WriteTerm(_headerText, string.IsNullOrEmpty(header) ? _defaultHeaderText : header);
        WriteTerm(_bodyText, string.IsNullOrEmpty(content) ? _defaultBodyText : content);

        if (ScreenUIController.Current is { } screen)
            screen.DisableInputTemporarily(InputGuardSeconds);
        UISoundPlayer.PlayUISound(_openSound);
    }

    private static void WriteTerm(UiText label, string term) =>
        label.Write(TextSpritesPlatformSpecific.WithSizedGlyphs(term.ToLocalized()));

    private void ListenForCancel(bool listen)
    {
        if (!listen)
            _backHint?.SetActive(false);
        _cancelSource?.OnCancelPressed -= OnCancelInput;
        _cancelSource = listen ? PlayerInputNewUI.Current : null;
        _cancelSource?.OnCancelPressed += OnCancelInput;
    }

    // A notice with only OK would otherwise hold a keyboard or pad player whose selection a click has moved away. It is
    // not closed by a press meant for the screen that it has just covered.
    private void OnCancelInput()
    {
        if (Front != this)
            return;

        if (_doubleChoice)
            OnNoButton();
        else if (Clock.Real.Time - _askedAt >= InputGuardSeconds)
            OnOkButton();
    }

    private void Answer(Action? callback, ESound sound)
    {
        int question = _questionsAsked;
        callback?.Invoke();
        UISoundPlayer.PlayUISound(sound);

        // The callback may have put the next question to this same popup.
        if (question == _questionsAsked)
            Hide(instant: false);
    }
}
