/*
 * Turns SDL events into queued input for the engine's keyboard, mouse and pointers, and leaves the
 * events it does not know to the pads. Handle takes one event at a time; AfterFrame then sends
 * rumble and settles whether the cursor shows. Mouse and fingers share one pointer queue, told
 * apart by id, with positions converted by ToScreen. The pressed button and the known fingers are
 * remembered between events, because motion has to be queued with the current state.
 */
using SDL;
using static SDL.SDL3;

namespace Umbrawake.Desktop;

/// <summary>Passes SDL's keyboard, mouse, finger and pad events on to the devices of the game that has just booted.</summary>
internal sealed unsafe class SdlInput : IDisposable
{
    // A game that hides the cursor can still be pointed at: the cursor shows while it moves, and this long after.
    private const ulong CursorLingerMilliseconds = 1500;

    private readonly SdlPads _pads = new();
    private readonly Dictionary<(SDL_TouchID, SDL_FingerID), int> _fingers = [];
    /// <summary>
    /// Raised before use, so the first finger gets MouseId + 1 and no finger shares the mouse's id.
    /// A finger put down again gets a new id.
    /// </summary>
    private int _lastFingerId = Pointer.MouseId;
    private bool _isMouseDown;
    private bool _isCursorShown = true;
    private ulong _cursorLingersUntil;

    public SdlInput()
    {
        // SDL can imitate a mouse from touches and touches from a mouse. With both turned off, one
        // press does not arrive as two pointers.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        using SDLArray<SDL_TouchID>? touchDevices = SDL_GetTouchDevices();
        // Without a device list the count is null, the comparison is false and the loop is
        // skipped.
        for (int i = 0; i < touchDevices?.Count; i++)
            Devices.HasTouchscreen |= IsScreen(touchDevices[i]);
    }

    public void Handle(in SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                // Repeats of a held key are dropped, as are keys for which KeyOf has no
                // counterpart.
                if (!next.key.repeat && KeyOf(next.key.scancode) is { } key)
                    Devices.Keyboard.Queue(key, next.key.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                _cursorLingersUntil = SDL_GetTicks() + CursorLingerMilliseconds;
                MoveMouse(next.motion.windowID, next.motion.x, next.motion.y);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                PressMouse(next.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Pointers.QueueWheel(next.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION
                or SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Touch(next.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // The release may go to another window, so nothing is kept as held. A finger still
                // down is then ignored until it is put down anew, since Touch no longer finds its
                // id.
                _isMouseDown = false;
                _fingers.Clear();
                Devices.LoseFocus();
                break;
            default:
                _pads.Handle(next);
                break;
        }
    }

    /// <summary>Carries out what the frame has asked of the devices.</summary>
    public void AfterFrame()
    {
        _pads.SendRumble();
        // A move at tick 10000 keeps a hidden cursor in view until 11500. SDL is called just when
        // the result changes.
        bool showCursor = Devices.Mouse.IsCursorVisible || SDL_GetTicks() < _cursorLingersUntil;
        if (showCursor != _isCursorShown)
            _ = showCursor ? SDL_ShowCursor() : SDL_HideCursor();
        _isCursorShown = showCursor;
    }

    public void Dispose() => _pads.Dispose();

    /// <summary>Both lists follow the USB order of keys, in which ours leaves a few gaps.</summary>
    private static Key? KeyOf(SDL_Scancode code) => code switch
    {
        >= SDL_Scancode.SDL_SCANCODE_A and <= SDL_Scancode.SDL_SCANCODE_BACKSLASH =>
            Key.A + (code - SDL_Scancode.SDL_SCANCODE_A),
        >= SDL_Scancode.SDL_SCANCODE_SEMICOLON and <= SDL_Scancode.SDL_SCANCODE_KP_PERIOD =>
            Key.Semicolon + (code - SDL_Scancode.SDL_SCANCODE_SEMICOLON),
        >= SDL_Scancode.SDL_SCANCODE_LCTRL and <= SDL_Scancode.SDL_SCANCODE_RGUI =>
            Key.LeftCtrl + (code - SDL_Scancode.SDL_SCANCODE_LCTRL),
        _ => null,
    };

    // A laptop's touchpad reports fingers too, but they do not point at the picture.
    private static bool IsScreen(SDL_TouchID device) =>
        SDL_GetTouchDeviceType(device) is SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT;

    /// <summary>
    /// SDL measures down from the top and the engine up from the bottom. On an 800 by 600 screen,
    /// (0.25, 0.25) becomes (200, 450).
    /// </summary>
    private static Vector2 ToScreen(float across, float down) => new Vector2(across, 1f - down) * Screen.Size;

    private void MoveMouse(SDL_WindowID window, float x, float y)
    {
        // Mouse positions come in window units, so they are divided by the window's size to give
        // the fractions that ToScreen expects. If the size cannot be had, the move is dropped.
        int width, height;
        if (SDL_GetWindowSize(SDL_GetWindowFromID(window), &width, &height))
            Pointers.Queue(Pointer.MouseId, ToScreen(x / width, y / height), _isMouseDown);
    }

    private void PressMouse(in SDL_MouseButtonEvent press)
    {
        // SDL counts buttons from 1 and the enum is indexed from 0. Extra buttons that the enum
        // does not define are not queued.
        var button = (EMouseButton)(press.button - 1);
        if (Enum.IsDefined(button))
            Devices.Mouse.Queue(button, press.down);
        if (button == EMouseButton.Left)
        {
            // Set before the move, which queues the pointer with this state; the other way round,
            // a press would arrive as a release.
            _isMouseDown = press.down;
            MoveMouse(press.windowID, press.x, press.y);
        }
    }

    private void Touch(in SDL_TouchFingerEvent touch)
    {
        (SDL_TouchID, SDL_FingerID) finger = (touch.touchID, touch.fingerID);
        // SDL's invalid type is -1, below the direct one, so a finger of an unknown device is
        // treated as one on a screen.
        bool isTouchpad = SDL_GetTouchDeviceType(touch.touchID) > SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT;
        if (touch.type == SDL_EventType.SDL_EVENT_FINGER_DOWN && !isTouchpad)
            _fingers[finger] = ++_lastFingerId;
        if (!_fingers.TryGetValue(finger, out int id))
            return;

        // Lifted and cancelled fingers both count as up, with the flag telling them apart. The id
        // is forgotten after this last event is queued.
        bool isDown = touch.type is SDL_EventType.SDL_EVENT_FINGER_DOWN or SDL_EventType.SDL_EVENT_FINGER_MOTION;
        Pointers.Queue(id, ToScreen(touch.x, touch.y), isDown, touch.type == SDL_EventType.SDL_EVENT_FINGER_CANCELED);
        if (!isDown)
            _fingers.Remove(finger);
    }
}
