namespace Umbrawake.Engine;

/// <summary>A keyboard, mouse or pad: numbered controls whose values change only at the start of a frame.</summary>
public abstract class InputDevice
{
    /// <summary>From here on an analogue control counts as pressed.</summary>
    public const float PressPoint = 0.5f;

    private readonly float[] _values;
    private readonly float[] _lastFrame;

    private protected InputDevice(string name, string layout, string[] controlNames)
    {
        (Name, Layout, ControlNames) = (name, layout, controlNames);
        _values = new float[controlNames.Length];
        _lastFrame = new float[controlNames.Length];
    }

    public string Name { get; }

    /// <summary>What stands between the angle brackets of a control path that means this kind of device.</summary>
    public string Layout { get; }

    public bool IsConnected { get; internal set; }

    /// <summary>A disabled device lets go of everything and is not heard.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (!value)
                QueueRelease();
        }
    } = true;

    internal string[] ControlNames { get; }

    internal ReadOnlySpan<float> Values => _values;

    /// <summary>Lets go of every control.</summary>
    public virtual void QueueRelease() => Devices.Enqueue(new DeviceEvent(EDeviceEvent.Release, this));

    public override string ToString() => Name;

    internal virtual bool IsA(string layout) => layout == Layout;

    internal float LastFrameValue(int control) => _lastFrame[control];

    internal void BeginFrame() => _values.CopyTo(_lastFrame, 0);

    /// <summary>Whether a key or button would go both down and up in this frame, unseen by those who poll it.</summary>
    internal virtual bool WouldFlipTwice(in DeviceEvent change) =>
        change.Kind == EDeviceEvent.Control && WouldFlipTwice(change.Control, change.Value);

    internal virtual void Apply(in DeviceEvent change)
    {
        if (change.Kind == EDeviceEvent.Control)
            _values[change.Control] = change.Value;
        else
            Array.Clear(_values);
    }

    private protected bool WouldFlipTwice(int control, float value) =>
        _values[control] != _lastFrame[control] && value != _values[control];

    private protected void Store(int control, float value) => _values[control] = value;

    private protected bool IsDown(int control) => _values[control] >= PressPoint;

    private protected bool WentDown(int control) => IsDown(control) && _lastFrame[control] < PressPoint;

    private protected bool WentUp(int control) => !IsDown(control) && _lastFrame[control] >= PressPoint;

    private protected void QueueButton(int control, bool down) =>
        Devices.Enqueue(new DeviceEvent(EDeviceEvent.Control, this) { Control = control, Value = down ? 1f : 0f });

    private protected static string LowerFirst(string name) => char.ToLowerInvariant(name[0]) + name[1..];
}
