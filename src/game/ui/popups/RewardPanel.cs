namespace UmbrawakeUI;

/// <summary>A panel with a fixed text and a close button, opened from content. It locks the controls while it is open.</summary>
public abstract class RewardPanel : UIView
{
    /// <summary>Button that closes the panel.</summary>
    [Authored] private UiButton _closeButton = null!;

    private bool _queueClose;
    private PlayerInputFacade? _lockedControls;

    public void OnCloseButtonPressed() => _queueClose = true;

    protected override void OnCreate()
    {
        base.OnCreate();
        _closeButton.Clicked += OnCloseButtonPressed;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _lockedControls = PlayerInputFacade.Instance;
        _lockedControls.RetainLockControls();
        _closeButton.Select();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_lockedControls.Exists())
            _lockedControls.ReleaseLockControls();
    }

    protected override void OnUpdate()
    {
        if (_queueClose)
        {
            _queueClose = false;
            Hide(instant: false);
        }
    }
}
