namespace Umbrawake.Input;

/// <summary>Gathers gameplay input from its sources, and passes it on while nobody holds a control lock.</summary>
[CallbackOrder(InputOrder.Early)]
public sealed class PlayerInputFacade : Singleton<PlayerInputFacade>
{
    /// <summary>Input sources whose events it passes on while the controls are not locked.</summary>
    [Authored] private PlayerInputBase[] _inputs = [];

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
        foreach (PlayerInputBase source in _inputs)
            StopListening(source);
    }

    private IEnumerator<Wait> CReleaseNextFrame()
    {
        yield return Wait.Frame;
        ReleaseLockControls();
    }

    private void Listen(PlayerInputBase source)
    {
        source.OnHorizontalChange += HorizontalChange;
        source.OnVerticalChange += VerticalChange;
        source.OnJump += Jump;
        source.OnAttack1 += Attack1;
        source.OnAttack2 += Attack2;
        source.OnDash += Dash;
        source.OnUseAction += UseAction;
        source.OnUseHeal += UseHeal;
        source.OnUseSpell1 += UseSpell1;
        source.OnUseSpell2 += UseSpell2;
        source.OnParry += UseParry;
        source.OnInventoryPressed += InventoryPressed;
        source.OnOpenMapPressed += OpenMapPressed;
        source.OnCamHorizontalChange += CamHorizontalChange;
        source.OnCamVerticalChange += CamVerticalChange;
    }

    private void StopListening(PlayerInputBase source)
    {
        source.OnHorizontalChange -= HorizontalChange;
        source.OnVerticalChange -= VerticalChange;
        source.OnJump -= Jump;
        source.OnAttack1 -= Attack1;
        source.OnAttack2 -= Attack2;
        source.OnDash -= Dash;
        source.OnUseAction -= UseAction;
        source.OnUseHeal -= UseHeal;
        source.OnUseSpell1 -= UseSpell1;
        source.OnUseSpell2 -= UseSpell2;
        source.OnParry -= UseParry;
        source.OnInventoryPressed -= InventoryPressed;
        source.OnOpenMapPressed -= OpenMapPressed;
        source.OnCamHorizontalChange -= CamHorizontalChange;
        source.OnCamVerticalChange -= CamVerticalChange;
    }

    private void HorizontalChange(float value) => Relay(OnHorizontalChange, value);
    private void VerticalChange(float value) => Relay(OnVerticalChange, value);
    private void Jump(bool value) => Relay(OnJump, value);
    private void Attack1(bool value) => Relay(OnAttack1, value);
    private void Attack2(bool value) => Relay(OnAttack2, value);
    private void Dash(bool value) => Relay(OnDash, value);
    private void UseAction(bool value) => Relay(OnUseAction, value);
    private void UseHeal(bool value) => Relay(OnUseHeal, value);
    private void UseSpell1(bool value) => Relay(OnUseSpell1, value);
    private void UseSpell2(bool value) => Relay(OnUseSpell2, value);
    private void UseParry(bool value) => Relay(OnParry, value);
    private void InventoryPressed(bool value) => Relay(OnInventoryPressed, value);
    private void OpenMapPressed(bool value) => Relay(OnOpenMapPressed, value);
    private void CamHorizontalChange(float value) => Relay(OnCamHorizontalChange, value);
    private void CamVerticalChange(float value) => Relay(OnCamVerticalChange, value);

    private void Relay<T>(Action<T>? listeners, T value)
    {
        if (GameInputEnabled)
            listeners?.Invoke(value);
    }
}
