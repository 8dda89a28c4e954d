/*
 * Turns SDL's gamepad events into queued control values on Gamepad objects, and carries rumble
 * back the other way. An added event opens the pad and registers a Gamepad with Devices; button
 * and axis events then find that pad by its id and queue on it, until a removed event undoes both
 * steps. SendRumble reads what was asked of each Gamepad and passes on changes only. Both
 * directions share the table of open pads, so an event for an id that is not in it does nothing.
 */
using SDL;
using static SDL.SDL3;

namespace Umbrawake.Desktop;

/// <summary>Keeps one <see cref="Gamepad"/> for each pad that is plugged in.</summary>
internal sealed unsafe class SdlPads : IDisposable
{
    // Longer than any one steady rumble, yet a game that hangs does not shake the pad for good.
    private const uint RumbleMilliseconds = 5000;

    /// <summary>
    /// Keyed by the id that SDL's events carry in their which field. Each entry owns an open SDL
    /// handle, which must be closed when the entry goes.
    /// </summary>
    private readonly Dictionary<SDL_JoystickID, OpenPad> _open = [];

    public SdlPads()
    {
        // A failure is only logged: the table stays empty and the game runs on without pads.
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD))
            Log.Warning($"SdlPads::SdlPads() - playing without pads: {SDL_GetError()}");
    }

    public void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                Open(next.gdevice.which);
                break;
            // The guard takes the entry out and hands it over in one step, so a removal for a pad
            // that never opened matches no case and is ignored.
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED when _open.Remove(next.gdevice.which, out OpenPad? gone):
                Devices.Remove(gone.Pad);
                SDL_CloseGamepad(gone.Handle);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                if (ControlOf(next.gbutton.Button) is { } button)
                    _open.GetValueOrDefault(next.gbutton.which)?.Pad.Queue(button, next.gbutton.down ? 1f : 0f);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                // Divides by 32767, so a stick pushed fully right gives exactly 1, while the
                // lowest raw value, -32768, gives slightly less than -1.
                if (ControlOf(next.gaxis.Axis) is { } axis)
                    _open.GetValueOrDefault(next.gaxis.which)?.Pad.Queue(axis, next.gaxis.value / (float)short.MaxValue);
                break;
        }
    }

    public void SendRumble()
    {
        foreach (OpenPad open in _open.Values)
        {
            // An unchanged rumble is not sent again, so a steady one stops when its duration runs
            // out.
            if (open.Pad.Rumble == open.SentRumble)
                continue;

            // Kept as asked, before clamping: a request of 1.5 goes out as 65535 but is remembered
            // as 1.5, and so still compares equal next time.
            open.SentRumble = open.Pad.Rumble;
            Vector2 speeds = Vector2.Clamp(open.SentRumble, Vector2.Zero, Vector2.One) * ushort.MaxValue;
            SDL_RumbleGamepad(open.Handle, (ushort)speeds.X, (ushort)speeds.Y, RumbleMilliseconds);
        }
    }

    public void Dispose()
    {
        // Handles are closed while the subsystem that they belong to is still running.
        foreach (OpenPad open in _open.Values)
            SDL_CloseGamepad(open.Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    private void Open(SDL_JoystickID id)
    {
        // A repeated added event for an open id yields null here, which keeps the first handle
        // from being overwritten and leaked. A failed open also yields null and leaves no entry.
        SDL_Gamepad* handle = _open.ContainsKey(id) ? null : SDL_OpenGamepad(id);
        if (handle is not null)
            _open[id] = new OpenPad(handle, Devices.Add(new Gamepad(FamilyOf(SDL_GetGamepadType(handle)))));
    }

    // The third PlayStation's pad has no touchpad, where its family has the map, and so is better off as a generic one.
    private static EPadFamily FamilyOf(SDL_GamepadType type) => type switch
    {
        SDL_GamepadType.SDL_GAMEPAD_TYPE_XBOX360 or SDL_GamepadType.SDL_GAMEPAD_TYPE_XBOXONE => EPadFamily.Xbox,
        SDL_GamepadType.SDL_GAMEPAD_TYPE_PS4 or SDL_GamepadType.SDL_GAMEPAD_TYPE_PS5 => EPadFamily.PlayStation,
        >= SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_PRO
            and <= SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_JOYCON_PAIR => EPadFamily.Switch,
        _ => EPadFamily.Generic,
    };

    /// <summary>
    /// Null means that the engine has no control for the button, and Handle then drops the event.
    /// </summary>
    private static EPadControl? ControlOf(SDL_GamepadButton button) => button switch
    {
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH => EPadControl.South,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST => EPadControl.East,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST => EPadControl.West,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH => EPadControl.North,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK => EPadControl.Select,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START => EPadControl.Start,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_STICK => EPadControl.LeftStickPress,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_STICK => EPadControl.RightStickPress,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => EPadControl.LeftShoulder,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => EPadControl.RightShoulder,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP => EPadControl.DpadUp,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN => EPadControl.DpadDown,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT => EPadControl.DpadLeft,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT => EPadControl.DpadRight,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_TOUCHPAD => EPadControl.Touchpad,
        _ => null,
    };

    // SDL's sticks have y down.
    private static EPadControl? ControlOf(SDL_GamepadAxis axis) => axis switch
    {
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX => EPadControl.LeftStickRight,
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY => EPadControl.LeftStickDown,
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX => EPadControl.RightStickRight,
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY => EPadControl.RightStickDown,
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER => EPadControl.LeftTrigger,
        SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER => EPadControl.RightTrigger,
        _ => null,
    };

    /// <summary>
    /// A class, not a struct, so that SendRumble's change to SentRumble lands in the stored entry
    /// and not in a copy.
    /// </summary>
    private sealed class OpenPad(SDL_Gamepad* handle, Gamepad pad)
    {
        public readonly SDL_Gamepad* Handle = handle;
        public readonly Gamepad Pad = pad;
        /// <summary>
        /// Starts at zero, so nothing is sent to a new pad until a rumble is asked for.
        /// </summary>
        public Vector2 SentRumble;
    }
}
