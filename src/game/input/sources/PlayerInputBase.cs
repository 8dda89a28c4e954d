namespace Umbrawake.Input;

/// <summary>
/// Turns one kind of input into the fifteen gameplay events. Buttons report true on press and false on release.
/// </summary>
public abstract class PlayerInputBase : Component
{
    private readonly IChannel[] _recenterOrder;

    protected PlayerInputBase()
    {
        HorizontalChange = new(value => OnHorizontalChange?.Invoke(value));
        VerticalChange = new(value => OnVerticalChange?.Invoke(value));
        Jump = new(value => OnJump?.Invoke(value));
        Attack1 = new(value => OnAttack1?.Invoke(value));
        Attack2 = new(value => OnAttack2?.Invoke(value));
        Dash = new(value => OnDash?.Invoke(value));
        UseAction = new(value => OnUseAction?.Invoke(value));
        UseHeal = new(value => OnUseHeal?.Invoke(value));
        UseSpell1 = new(value => OnUseSpell1?.Invoke(value));
        UseSpell2 = new(value => OnUseSpell2?.Invoke(value));
        UseParry = new(value => OnParry?.Invoke(value));
        InventoryPressed = new(value => OnInventoryPressed?.Invoke(value));
        OpenMapPressed = new(value => OnOpenMapPressed?.Invoke(value));
        CamHorizontalChange = new(value => OnCamHorizontalChange?.Invoke(value));
        CamVerticalChange = new(value => OnCamVerticalChange?.Invoke(value));
        _recenterOrder =
        [
            HorizontalChange, VerticalChange, Attack1, Attack2, UseAction, UseSpell1, UseSpell2, UseParry, UseHeal, Dash, Jump,
            InventoryPressed, OpenMapPressed, CamHorizontalChange, CamVerticalChange,
        ];
    }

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

    private interface IChannel
    {
        void Recenter();
    }

    protected Channel<float> HorizontalChange { get; }
    protected Channel<float> VerticalChange { get; }
    protected Channel<bool> Jump { get; }
    protected Channel<bool> Attack1 { get; }
    protected Channel<bool> Attack2 { get; }
    protected Channel<bool> Dash { get; }
    protected Channel<bool> UseAction { get; }
    protected Channel<bool> UseHeal { get; }
    protected Channel<bool> UseSpell1 { get; }
    protected Channel<bool> UseSpell2 { get; }
    protected Channel<bool> UseParry { get; }
    protected Channel<bool> InventoryPressed { get; }
    protected Channel<bool> OpenMapPressed { get; }
    protected Channel<float> CamHorizontalChange { get; }
    protected Channel<float> CamVerticalChange { get; }

    /// <summary>Releases every held button and zeroes every axis, raising their events.</summary>
    public virtual void RecenterResetInputs()
    {
        foreach (IChannel channel in _recenterOrder)
            channel.Recenter();
    }

    /// <summary>One of the events, with the value that it last carried.</summary>
    protected sealed class Channel<T>(Action<T> raise) : IChannel where T : struct, IEquatable<T>
    {
        public T Value { get; private set; }

        public void Raise(T value) => raise(Value = value);

        public void RaiseIfChanged(T value)
        {
            if (!value.Equals(Value))
                Raise(value);
        }

        public void Recenter() => RaiseIfChanged(default);
    }
}
