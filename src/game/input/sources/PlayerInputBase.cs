using System.Runtime.CompilerServices;

namespace Umbrawake.Input;

/// <summary>
/// Turns one kind of input into the fifteen gameplay inputs. Buttons report true on press and false on release.
/// </summary>
public abstract class PlayerInputBase : Component
{
    private readonly IChannel[] _recenterOrder;

    protected PlayerInputBase()
    {
        HorizontalChange = new(this, EGameplayInput.HorizontalChange);
        VerticalChange = new(this, EGameplayInput.VerticalChange);
        Jump = new(this, EGameplayInput.Jump);
        Attack1 = new(this, EGameplayInput.Attack1);
        Attack2 = new(this, EGameplayInput.Attack2);
        Dash = new(this, EGameplayInput.Dash);
        UseAction = new(this, EGameplayInput.UseAction);
        UseHeal = new(this, EGameplayInput.UseHeal);
        UseSpell1 = new(this, EGameplayInput.UseSpell1);
        UseSpell2 = new(this, EGameplayInput.UseSpell2);
        UseParry = new(this, EGameplayInput.Parry);
        InventoryPressed = new(this, EGameplayInput.InventoryPressed);
        OpenMapPressed = new(this, EGameplayInput.OpenMapPressed);
        CamHorizontalChange = new(this, EGameplayInput.CamHorizontalChange);
        CamVerticalChange = new(this, EGameplayInput.CamVerticalChange);
        _recenterOrder =
        [
            HorizontalChange, VerticalChange, Attack1, Attack2, UseAction, UseSpell1, UseSpell2, UseParry, UseHeal, Dash, Jump,
            InventoryPressed, OpenMapPressed, CamHorizontalChange, CamVerticalChange,
        ];
    }

    /// <summary>Every input as it is raised, a button as 1 or 0. <see cref="PlayerInputFacade"/> gives each an event of its own.</summary>
    public event Action<EGameplayInput, float>? OnInput;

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
    protected sealed class Channel<T>(PlayerInputBase source, EGameplayInput input) : IChannel where T : struct, IEquatable<T>
    {
        public T Value { get; private set; }

        public void Raise(T value)
        {
            Value = value;
            source.OnInput?.Invoke(input, AsNumber(value));
        }

        public void RaiseIfChanged(T value)
        {
            if (!value.Equals(Value))
                Raise(value);
        }

        public void Recenter() => RaiseIfChanged(default);

        // Without boxing: this is raised in every frame that a stick moves.
        private static float AsNumber(T value) =>
            typeof(T) == typeof(bool) ? (Unsafe.As<T, bool>(ref value) ? 1f : 0f) : Unsafe.As<T, float>(ref value);
    }
}
