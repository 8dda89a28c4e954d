namespace Umbrawake.Engine;

internal enum EDeviceEvent
{
    Control,
    PadState,
    Release,
    Remove,
}

/// <summary>A change of a device that waits for the next frame.</summary>
internal readonly record struct DeviceEvent(EDeviceEvent Kind, InputDevice Device)
{
    public int Control { get; init; }
    public float Value { get; init; }
    public PadState Pad { get; init; }
}
