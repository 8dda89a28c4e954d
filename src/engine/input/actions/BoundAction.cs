namespace Umbrawake.Engine;

public enum EActionType
{
    /// <summary>
    /// Performs on every change of its value and cancels when back at rest. What is held when it is enabled counts.
    /// </summary>
    Value,

    /// <summary>Performs when pressed and cancels when released.</summary>
    Button,

    /// <summary>Performs on every change, also back to rest.</summary>
    PassThrough,
}

/// <summary>Something that the player can do, fed by bindings. Its value is that of the strongest of them.</summary>
public sealed class BoundAction
{
    // Below the press point, so that a trigger which trembles there does not chatter.
    private const float ReleasePoint = 0.375f;

    private readonly List<Binding> _bindings = [];
    private readonly DeadZone? _deadZone;
    private Vector2 _value;
    private bool _isPressed;
    private InputDevice? _lastDevice;

    internal BoundAction(ActionMap map, string id, string name, EActionType type, string processors) =>
        (Map, Id, Name, Type, _deadZone) = (map, id, name, type, Binding.ReadDeadZone(processors));

    public event Action<ActionEvent>? Performed;

    public event Action<ActionEvent>? Canceled;

    public ActionMap Map { get; }
    public string Id { get; }
    public string Name { get; }
    public EActionType Type { get; }

    public IReadOnlyList<Binding> Bindings => _bindings;

    public void AddBinding(string path) => Add(new Binding($"{Id}+{path}", path));

    internal void Add(Binding binding) => _bindings.Add(binding);

    /// <summary>Takes what is held as old news, so that the press which opened a menu does not also act in it.</summary>
    internal void Wake()
    {
        _value = Type == EActionType.Value ? Vector2.Zero : Read(null);
        _isPressed = _value.Length() >= InputDevice.PressPoint;
    }

    /// <summary>Tells the listeners of a disabled set that nothing is held any more.</summary>
    internal void Sleep()
    {
        bool wasActive = Type == EActionType.Button ? _isPressed : _value != Vector2.Zero;
        (_value, _isPressed) = (Vector2.Zero, false);
        if (wasActive && _lastDevice is not null)
            Raise(Canceled, _lastDevice, Vector2.Zero);
    }

    internal bool IsActuatedBy(InputDevice device) => Read(device) != Vector2.Zero;

    internal void Refresh(InputDevice device)
    {
        Vector2 value = Read(null);
        if (value == _value)
            return;

        (_value, _lastDevice) = (value, device);
        if (Type != EActionType.Button)
        {
            Raise(Type == EActionType.Value && value == Vector2.Zero ? Canceled : Performed, device, value);
        }
        else if (_isPressed != value.Length() >= (_isPressed ? ReleasePoint : InputDevice.PressPoint))
        {
            _isPressed = !_isPressed;
            Raise(_isPressed ? Performed : Canceled, device, _isPressed ? value : Vector2.Zero);
        }
    }

    private void Raise(Action<ActionEvent>? listeners, InputDevice device, Vector2 value)
    {
        try
        {
            listeners?.Invoke(new ActionEvent(this, device, value));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private Vector2 Read(InputDevice? only)
    {
        Vector2 strongest = Vector2.Zero;
        for (int i = 0; i < _bindings.Count; i++)
        {
            Binding binding = _bindings[i];
            if (binding.IsPartOfComposite)
                continue;

            Vector2 value = binding.IsComposite ? ReadComposite(i, only) : new Vector2(Map.Read(binding, only), 0f);
            value = binding.DeadZone?.Apply(value) ?? value;
            if (value.LengthSquared() > strongest.LengthSquared())
                strongest = value;
        }
        return _deadZone?.Apply(strongest) ?? strongest;
    }

    private Vector2 ReadComposite(int head, InputDevice? only)
    {
        Binding composite = _bindings[head];
        (Vector2 positive, Vector2 negative) = (Vector2.Zero, Vector2.Zero);
        for (int i = head + 1; i < _bindings.Count && _bindings[i].IsPartOfComposite; i++)
        {
            float amount = Map.Read(_bindings[i], only);
            if (composite is { IsVector: true, IsAnalogue: false })
                amount = amount >= InputDevice.PressPoint ? 1f : 0f;

            string part = _bindings[i].Name;
            Vector2 push = (part is "up" or "down" ? Vector2.UnitY : Vector2.UnitX) * amount;
            if (part is "positive" or "right" or "up")
                positive = Vector2.Max(positive, push);
            else
                negative = Vector2.Max(negative, push);
        }
        return composite is { IsVector: true, IsAnalogue: false } ? (positive - negative).Normalized() : positive - negative;
    }
}
