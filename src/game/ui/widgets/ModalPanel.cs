using ESound = Umbrawake.Presentation.AudioUIDictionarySO.ESoundType;

namespace UmbrawakeUI;

/// <summary>A screen over play: it holds the hero's controls while it is open, and hears the cancel input.</summary>
public abstract class ModalPanel : UIView
{
    /// <summary>Keeps the press that opened a panel from acting on what it shows.</summary>
    protected const float InputGuardSeconds = 0.5f;

    /// <summary>Interface sound of the screen opening.</summary>
    [Authored] private ESound _openSound = ESound.InventoryOpen;
    /// <summary>Interface sound of the screen closing.</summary>
    [Authored] private ESound _closeSound = ESound.CloseWindow;

    private PlayerInputFacade _controls = null!;

    protected PlayerInputNewUI MenuInput { get; private set; } = null!;

    protected bool TakesInput =>
        IsViewActive && !GenericPopupWindow.IsAnyActive && !ScreenUIController.Instance.IsInputDisabled;

    protected virtual bool CanBeCancelled => true;

    protected virtual void Cancel() => Hide();

    protected void OnCancelInput()
    {
        if (TakesInput && CanBeCancelled)
            Cancel();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _controls = PlayerInputFacade.Instance;
        _controls.RetainLockControls();
        MenuInput = PlayerInputNewUI.Instance;
        MenuInput.OnCancelPressed += OnCancelInput;
        UISoundPlayer.PlayUISound(_openSound);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        MenuInput.OnCancelPressed -= OnCancelInput;

        // A frame late, or the button that closed the panel would also act in the world.
        _controls.IfExists()?.ReleaseLockControlsDelayed();
        if (!Owner.IsBeingDestroyed)
            UISoundPlayer.PlayUISound(_closeSound);
    }
}
