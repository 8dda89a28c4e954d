namespace UmbrawakeUI.MainMenu;

/// <summary>A screen of the main menu that closes itself on cancel, unless a popup is open.</summary>
public abstract class MenuScreen : UIView
{
    protected PlayerInputNewUI MenuInput { get; private set; } = null!;

    protected bool TakesInput => IsViewActive && !GenericPopupWindow.IsAnyActive;

    protected override void OnEnable()
    {
        base.OnEnable();
        MenuInput = PlayerInputNewUI.Instance;
        MenuInput.OnCancelPressed += OnInputCancel;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        MenuInput.OnCancelPressed -= OnInputCancel;
    }

    protected void OnInputCancel()
    {
        if (TakesInput)
        {
            UISoundPlayer.PlayUISound(AudioUIDictionarySO.ESoundType.CloseWindow);
            Hide(instant: false);
        }
    }
}
