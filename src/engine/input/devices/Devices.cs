namespace Umbrawake.Engine;

/// <summary>
/// The connected devices. Hosts and tests queue changes on them, and the next frame begins by playing those out.
/// </summary>
public static class Devices
{
    private static readonly Queue<DeviceEvent> _queue = [];

    // Replaced and never changed, since a listener may plug or unplug while these are being gone through.
    private static InputDevice[] _all = [];
    private static Gamepad[] _pads = [];

    public static event Action<InputDevice>? Added;

    public static Keyboard Keyboard { get; private set; } = new();

    public static Mouse Mouse { get; private set; } = new();

    public static ReadOnlySpan<InputDevice> All => _all;

    public static ReadOnlySpan<Gamepad> Pads => _pads;

    /// <summary>The pad that was last plugged in or used.</summary>
    public static Gamepad? CurrentPad { get; private set; }

    public static bool HasTouchscreen { get; set; }

    public static Gamepad Add(Gamepad pad)
    {
        pad.IsConnected = true;
        (_all, _pads) = ([.. _all, pad], [.. _pads, pad]);
        if (CurrentPad is null || !pad.IsVirtual)
            MakeCurrent(pad);
        Added?.Invoke(pad);
        return pad;
    }

    /// <summary>Unplugs a pad in the next frame, which releases whatever it held.</summary>
    public static void Remove(Gamepad pad) => Enqueue(new DeviceEvent(EDeviceEvent.Remove, pad));

    /// <summary>Lets go of every key, mouse button and finger, whose real release the window would not hear of.</summary>
    public static void LoseFocus()
    {
        Keyboard.QueueRelease();
        Mouse.QueueRelease();
        Pointers.CancelAll();
    }

    internal static void Enqueue(in DeviceEvent change) => _queue.Enqueue(change);

    internal static void Update()
    {
        foreach (InputDevice device in _all)
            device.BeginFrame();
        Pointers.Update();
        LiveActions.CheckNewlyEnabled();

        // However short a tap was, it lasts a frame: the rest of the queue waits. A device that is no longer plugged in has no
        // more frames, so a late report from it would hold up every other device for good; it is played, which drops it.
        while (_queue.TryPeek(out DeviceEvent change)
            && (Array.IndexOf(_all, change.Device) < 0 || !change.Device.WouldFlipTwice(change)))
        {
            Play(_queue.Dequeue());
        }
    }

    /// <summary>
    /// Plays what a pad that the game draws itself has reported since the frame began. Its fingers are only heard when the
    /// pointers' events go out, after the frame's input has been played, and without this it would act a frame after a real pad.
    /// Called between those events and the menus' navigation.
    /// </summary>
    internal static void PlayVirtual()
    {
        while (_queue.TryPeek(out DeviceEvent change) && change.Device is Gamepad { IsVirtual: true }
            && (Array.IndexOf(_all, change.Device) < 0 || !change.Device.WouldFlipTwice(change)))
        {
            Play(_queue.Dequeue());
        }
    }

    private static void Play(in DeviceEvent change)
    {
        InputDevice device = change.Device;
        if (!device.IsConnected || (!device.Enabled && change.Kind is EDeviceEvent.Control or EDeviceEvent.PadState))
            return;

        Span<float> before = stackalloc float[device.Values.Length];
        device.Values.CopyTo(before);
        device.Apply(change);

        int pressed = FirstPressed(before, device.Values);
        if (pressed >= 0 && device is Gamepad used)
            MakeCurrent(used);
        if (!before.SequenceEqual(device.Values))
            LiveActions.Refresh(device);
        if (pressed >= 0)
            Rebinding.Offer(device, pressed);
        if (change.Kind == EDeviceEvent.Remove)
            Disconnect(device);
    }

    private static int FirstPressed(ReadOnlySpan<float> before, ReadOnlySpan<float> after)
    {
        for (int control = 0; control < after.Length; control++)
        {
            if (after[control] >= InputDevice.PressPoint && before[control] < InputDevice.PressPoint)
                return control;
        }
        return -1;
    }

    private static void Disconnect(InputDevice device)
    {
        device.IsConnected = false;
        _all = Array.FindAll(_all, static other => other.IsConnected);
        _pads = Array.FindAll(_pads, static other => other.IsConnected);
        if (CurrentPad == device)
            MakeCurrent(_pads.LastOrDefault());
    }

    private static void MakeCurrent(Gamepad? pad)
    {
        // Only the current pad is ever told to stop its motors.
        if (pad != CurrentPad)
            CurrentPad?.Rumble = Vector2.Zero;
        CurrentPad = pad;
    }

    [ResetOnBoot]
    private static void Reset()
    {
        _queue.Clear();
        (Keyboard, Mouse) = (new Keyboard { IsConnected = true }, new Mouse { IsConnected = true });
        (_all, _pads) = ([Keyboard, Mouse], []);
        (CurrentPad, HasTouchscreen, Added) = (null, false, null);
    }
}
