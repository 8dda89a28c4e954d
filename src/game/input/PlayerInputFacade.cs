/*
 * Passes gameplay input from several sources on to one event per input, behind a gate that counted
 * locks close and open. When created it hooks Relay to the sources that are enabled, and Relay
 * turns what they send into the matching event as long as GameInputEnabled is true. Callers pair
 * RetainLockControls with one of the two release methods, and the count decides which call shuts
 * or opens the gate.
 */
namespace Umbrawake.Input;

/// <summary>Gathers gameplay input from its sources, and passes it on while nobody holds a control lock.</summary>
[CallbackOrder(InputOrder.Early)]
public sealed class PlayerInputFacade : Singleton<PlayerInputFacade>
{
    /// <summary>Input sources whose events it passes on while the controls are not locked.</summary>
    [Authored] private PlayerInputBase[] _inputs = [];

    /// <summary>
    /// Number of locks now held. Two retains followed by one release leave 1, so input stays shut
    /// off until the second release brings it to 0.
    /// </summary>
    private int _gameInputDisableCount;

    public event Action<float>? OnHorizontalChange;
    public event Action<float>? OnVerticalChange;
    public event Action<bool>? OnJump;
    public event Action<bool>? OnAttack1;
    public event Action<bool>? OnAttack2;
    public event Action<bool>? OnDash;
    public event Action<bool>? OnUseAction;
    public event Action<bool>? OnUseHeal;
    public event Action<bool>? OnUseSpell1;
    public event Action<bool>? OnUseSpell2;
    public event Action<bool>? OnParry;
    public event Action<bool>? OnInventoryPressed;
    public event Action<bool>? OnOpenMapPressed;
    public event Action<float>? OnCamHorizontalChange;
    public event Action<float>? OnCamVerticalChange;

    /// <summary>True when the first lock is taken, false when the last is released.</summary>
    public event Action<bool>? OnControlsLockedChange;

    public bool GameInputEnabled { get; private set; } = true;

    public void RetainLockControls()
    {
        // Tests the count before raising it, so that only the step from 0 to 1 goes on; a nested
        // lock merely adds to the count.
        if (_gameInputDisableCount++ != 0)
            return;

        // The releases must get through before the gate closes, or the hero would run on.
        foreach (PlayerInputBase source in _inputs)
        {
            if (source.Enabled)
                source.RecenterResetInputs();
        }
        GameInputEnabled = false;
        OnControlsLockedChange?.Invoke(true);
    }

    public void ReleaseLockControls()
    {
        if (--_gameInputDisableCount != 0)
            return;

        // Input that Relay dropped during the lock is not replayed; listeners hear a control again
        // when its source next raises it.
        GameInputEnabled = true;
        OnControlsLockedChange?.Invoke(false);
    }

    /// <summary>Releases in the next frame, so that the press which closed a menu does not also reach the hero.</summary>
    public void ReleaseLockControlsDelayed()
    {
        if (IsRunning)
            StartRoutine(CReleaseNextFrame());
    }

    protected override void OnCreate()
    {
        RegisterSingleton(this);
        foreach (PlayerInputBase source in _inputs.Where(source => source.Enabled))
            Listen(source);
    }

    protected override void OnDestroy()
    {
        // Goes through the disabled sources too, since removing a handler that was never added
        // does nothing.
        foreach (PlayerInputBase source in _inputs)
            StopListening(source);
    }

    private IEnumerator<Wait> CReleaseNextFrame()
    {
        // The lock still counts during the wait. If another is taken meanwhile, the count goes
        // from 1 to 2 and then back to 1, and the controls stay locked.
        yield return Wait.Frame;
        ReleaseLockControls();
    }

    private void Listen(PlayerInputBase source) => source.OnInput += Relay;

    private void StopListening(PlayerInputBase source) => source.OnInput -= Relay;

    private void Relay(EGameplayInput input, float value)
    {
        if (!GameInputEnabled)
            return;

        // Sources send a button as 1 or 0, so a nonzero test gives back its state; the axis cases
        // pass the number itself.
        bool isDown = value != 0f;
        switch (input)
        {
            case EGameplayInput.HorizontalChange: OnHorizontalChange?.Invoke(value); break;
            case EGameplayInput.VerticalChange: OnVerticalChange?.Invoke(value); break;
            case EGameplayInput.Jump: OnJump?.Invoke(isDown); break;
            case EGameplayInput.Attack1: OnAttack1?.Invoke(isDown); break;
            case EGameplayInput.Attack2: OnAttack2?.Invoke(isDown); break;
            case EGameplayInput.Dash: OnDash?.Invoke(isDown); break;
            case EGameplayInput.UseAction: OnUseAction?.Invoke(isDown); break;
            case EGameplayInput.UseHeal: OnUseHeal?.Invoke(isDown); break;
            case EGameplayInput.UseSpell1: OnUseSpell1?.Invoke(isDown); break;
            case EGameplayInput.UseSpell2: OnUseSpell2?.Invoke(isDown); break;
            case EGameplayInput.Parry: OnParry?.Invoke(isDown); break;
            case EGameplayInput.InventoryPressed: OnInventoryPressed?.Invoke(isDown); break;
            case EGameplayInput.OpenMapPressed: OnOpenMapPressed?.Invoke(isDown); break;
            case EGameplayInput.CamHorizontalChange: OnCamHorizontalChange?.Invoke(value); break;
            case EGameplayInput.CamVerticalChange: OnCamVerticalChange?.Invoke(value); break;
        }
    }
}
