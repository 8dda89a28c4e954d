/*
 * Turns whole snapshots of a pad into numbered control values that game code polls. Queue
 * remembers a PadState and sends it to Devices as an event; Apply later spreads it over the base
 * class's values, and until then polling still gives the old ones. Sticks pass a dead zone on the
 * way and are stored twice, as four directions and as two axes. The number of an EPadControl is
 * the index into both the values and Names, so the three must keep the same order.
 */
namespace Umbrawake.Engine;

public enum EPadFamily
{
    Generic,
    Xbox,
    PlayStation,
    Switch,
}

/// <summary>A pad: a real one that the host feeds, or a virtual one that the game feeds itself.</summary>
public sealed class Gamepad(EPadFamily family = EPadFamily.Generic, bool isVirtual = false)
    : InputDevice(LayoutOf(family), LayoutOf(family), Names)
{
    /// <summary>The layout that every pad answers to, besides its family's.</summary>
    public const string AnyLayout = "Gamepad";

    /// <summary>
    /// Buttons are the controls numbered below LeftTrigger, 0 to 14, so a new button must stand
    /// before it in the enum.
    /// </summary>
    private const int ButtonCount = (int)EPadControl.LeftTrigger;

    // A worn stick rests a little off centre and does not quite reach its rim.
    private const float StickRest = 0.125f;
    private const float StickRim = 0.925f;

    /// <summary>
    /// Its length also sizes the base class's value arrays, so each EPadControl needs an entry
    /// here.
    /// </summary>
    internal static readonly string[] Names =
    [
        "dpad/up", "dpad/down", "dpad/left", "dpad/right", "buttonNorth", "buttonEast", "buttonSouth", "buttonWest",
        "leftStickPress", "rightStickPress", "leftShoulder", "rightShoulder", "start", "select", "touchpadButton",
        "leftTrigger", "rightTrigger",
        "leftStick/up", "leftStick/down", "leftStick/left", "leftStick/right",
        "rightStick/up", "rightStick/down", "rightStick/left", "rightStick/right",
        "leftStick/x", "leftStick/y", "rightStick/x", "rightStick/y",
    ];

    /// <summary>
    /// The state queued last, which may be ahead of the values that can be polled.
    /// </summary>
    private PadState _queued;

    public EPadFamily Family { get; } = family;

    public bool IsVirtual { get; } = isVirtual;

    /// <summary>The speeds of the low (x) and the high (y) motor, from 0 to 1, which the host passes on.</summary>
    public Vector2 Rumble { get; set; }

    /// <summary>
    /// Read after the dead zone, unlike the raw stick in a PadState.
    /// </summary>
    public Vector2 LeftStick => new(this[EPadControl.LeftStickX], this[EPadControl.LeftStickY]);

    public Vector2 Dpad =>
        new(this[EPadControl.DpadRight] - this[EPadControl.DpadLeft], this[EPadControl.DpadUp] - this[EPadControl.DpadDown]);

    /// <summary>The button that confirms in menus; Switch pads have it on the right.</summary>
    public EPadControl SubmitButton => Family == EPadFamily.Switch ? EPadControl.East : EPadControl.South;

    public EPadControl CancelButton => Family == EPadFamily.Switch ? EPadControl.South : EPadControl.East;

    public float this[EPadControl control] => Values[(int)control];

    public bool IsDown(EPadControl control) => IsDown((int)control);

    public bool WentDown(EPadControl control) => WentDown((int)control);

    public bool WentUp(EPadControl control) => WentUp((int)control);

    public void Queue(PadState state)
    {
        _queued = state;
        Devices.Enqueue(new DeviceEvent(EDeviceEvent.PadState, this) { Pad = state });
    }

    /// <summary>
    /// Builds on the last queued state, so South at 1 and then LeftTrigger at 1 leave both held in
    /// the second event.
    /// </summary>
    public void Queue(EPadControl control, float value) => Queue(_queued.With(control, value));

    public override void QueueRelease()
    {
        // Without this, the next change of a single control would press again whatever was held
        // before the release.
        _queued = default;
        base.QueueRelease();
    }

    internal override bool IsA(string layout) => layout == AnyLayout || layout == Layout;

    internal override bool WouldFlipTwice(in DeviceEvent change)
    {
        // The kind is part of the loop's condition, so a release is never reported; triggers and
        // sticks are not looked at.
        for (int button = 0; button < ButtonCount && change.Kind == EDeviceEvent.PadState; button++)
        {
            if (WouldFlipTwice(button, change.Pad.Button(button)))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Goes by the event's Pad and not by its kind, and overwrites every control.
    /// </summary>
    internal override void Apply(in DeviceEvent change)
    {
        PadState state = change.Pad;
        for (int button = 0; button < ButtonCount; button++)
            Store(button, state.Button(button));
        Store((int)EPadControl.LeftTrigger, state.LeftTrigger);
        Store((int)EPadControl.RightTrigger, state.RightTrigger);
        StoreStick(state.LeftStick, (int)EPadControl.LeftStickUp, (int)EPadControl.LeftStickX);
        StoreStick(state.RightStick, (int)EPadControl.RightStickUp, (int)EPadControl.RightStickX);
    }

    /// <summary>
    /// Counts on the enum listing up, down, left, right in a row, and x just before y. A stick at
    /// (-0.6, 0) after the dead zone stores 0.6 for left, 0 for the other directions and -0.6 for
    /// x.
    /// </summary>
    private void StoreStick(Vector2 raw, int firstDirection, int firstAxis)
    {
        Vector2 stick = new DeadZone(StickRest, StickRim).Apply(raw);
        Store(firstDirection, Math.Max(stick.Y, 0f));
        Store(firstDirection + 1, Math.Max(-stick.Y, 0f));
        Store(firstDirection + 2, Math.Max(-stick.X, 0f));
        Store(firstDirection + 3, Math.Max(stick.X, 0f));
        Store(firstAxis, stick.X);
        Store(firstAxis + 1, stick.Y);
    }

    private static string LayoutOf(EPadFamily family) => family switch
    {
        EPadFamily.Xbox => "XInputController",
        EPadFamily.PlayStation => "DualShockGamepad",
        EPadFamily.Switch => "SwitchProControllerHID",
        _ => AnyLayout,
    };
}
