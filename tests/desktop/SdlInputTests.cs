/*
 * Feeds SdlInput with simulated pads, keys and fingers and checks what the game's devices,
 * pointers and user interface make of them. Pads are virtual joysticks whose events travel through
 * SDL's own queue, which Frame empties into the input before it steps the world. Keys and touches
 * are handmade events given straight to Handle, followed by a step of the world. Rumble comes back
 * from SDL through a static callback that leaves the motor strengths in a shared field.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Umbrawake.Desktop;
using static SDL.SDL3;

namespace Umbrawake.Tests;

public sealed unsafe class SdlInputTests : IDisposable
{
    /// <summary>
    /// Static because the native callback has no test instance to write to. PlugIn clears it so
    /// that one case cannot pass on the values of another.
    /// </summary>
    private static (ushort Low, ushort High) _motors;

    private readonly TestScreen _world = new();
    private readonly SdlInput _input;

    /// <summary>
    /// The hints must be set before the video subsystem starts. The dummy driver needs no display,
    /// and without the background hint SDL would hold back joystick events for want of a focused
    /// window. The closing Frame works off the events of the start-up.
    /// </summary>
    public SdlInputTests()
    {
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "dummy");
        SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        _input = new SdlInput();
        Frame();
    }

    /// <summary>
    /// The input goes first, while the SDL subsystem it was created under is still running.
    /// </summary>
    public void Dispose()
    {
        _input.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        _world.Dispose();
    }

    [Theory]
    [InlineData(0x045e, 0x02ea, EPadFamily.Xbox)]
    [InlineData(0x054c, 0x09cc, EPadFamily.PlayStation)]
    [InlineData(0x057e, 0x2009, EPadFamily.Switch)]
    public void A_pad_is_known_by_family_rumbles_and_lets_go_when_pulled_out(ushort vendor, ushort product, EPadFamily family)
    {
        SDL_JoystickID id = PlugIn(vendor, product);
        // The test opens the joystick itself to get the handle through which it sets buttons and
        // axes; it closes it again after the detach.
        SDL_Joystick* joystick = SDL_OpenJoystick(id);
        Frame();
        Gamepad pad = Devices.CurrentPad!;
        Assert.Equal(family, pad.Family);

        SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
        // SDL counts a stick's Y axis downwards, so its lowest value means fully up and must
        // arrive as +1.
        SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
        pad.Rumble = new Vector2(1f, 0f);
        Frame();
        Assert.True(pad.WentDown(EPadControl.South), "the pad's south button was not seen going down");
        Assert.Equal(Vector2.UnitY, pad.LeftStick);
        Assert.False(pad.IsDown(EPadControl.LeftTrigger), "the untouched left trigger read as held");
        Assert.Equal((ushort.MaxValue, (ushort)0), _motors);

        SDL_DetachVirtualJoystick(id);
        Frame();
        SDL_CloseJoystick(joystick);
        Assert.False(pad.IsDown(EPadControl.South), "the south button stayed held after the pad was unplugged");
        Assert.Equal(Vector2.Zero, pad.LeftStick);
        Assert.False(pad.IsConnected, "the unplugged pad still counted as connected");
    }

    [Fact]
    public void A_pad_works_a_screen_and_leaves_nothing_held_when_pulled_out_mid_press()
    {
        SDL_JoystickID id = PlugIn(0x045e, 0x02ea);
        SDL_Joystick* joystick = SDL_OpenJoystick(id);
        Frame();
        SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
        Frame();
        SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN, true);
        Frame();

        // Both buttons are still down at this point. In the second that follows, anything left
        // held could show as another click or a further move of the selection.
        SDL_DetachVirtualJoystick(id);
        Frame();
        SDL_CloseJoystick(joystick);
        _world.StepSeconds(1f);
        Assert.Equal(["A"], _world.Clicks);
        Assert.Equal("C", UiEvents.Selected?.Owner.Name);
    }

    [Theory]
    [InlineData(SDL_Scancode.SDL_SCANCODE_SPACE, Key.Space)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_BACKSLASH, Key.Backslash)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_UP, Key.UpArrow)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_KP_PERIOD, Key.NumpadPeriod)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_RGUI, Key.RightMeta)]
    public void A_key_is_held_until_the_window_loses_focus(SDL_Scancode code, Key key)
    {
        // An SDL_Event is a union, so the type set inside the key part is also the event's own
        // type.
        _input.Handle(new SDL_Event { key = new() { type = SDL_EventType.SDL_EVENT_KEY_DOWN, scancode = code, down = true } });
        _world.Step(2);
        Assert.True(Devices.Keyboard.IsDown(key), $"{key} was not held after its key went down");

        _input.Handle(new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST });
        _world.Step();
        Assert.False(Devices.Keyboard.IsDown(key), $"{key} stayed held after the window lost focus");
    }

    [Fact]
    public void Each_finger_is_a_pointer_of_its_own()
    {
        Touch(SDL_EventType.SDL_EVENT_FINGER_DOWN, 7, 0.25f, 0.25f);
        Touch(SDL_EventType.SDL_EVENT_FINGER_DOWN, 8, 0.75f, 1f);
        _world.Step();
        // SDL gives touches as fractions from the top left, the game counts from the bottom. On
        // the 1280 by 720 screen, 0.25, 0.25 becomes 320 and 0.75 * 720 = 540.
        Assert.Equal([new(320f, 540f), new Vector2(960f, 0f)], Pointers.All.ToArray().Select(finger => finger.Position));

        Touch(SDL_EventType.SDL_EVENT_FINGER_UP, 7, 0.25f, 0.25f);
        _world.Step(2);
        Assert.Equal(new Vector2(960f, 0f), Assert.Single(Pointers.All.ToArray()).Position);
    }

    private void Touch(SDL_EventType type, ulong finger, float x, float y) =>
        _input.Handle(new SDL_Event { tfinger = new() { type = type, fingerID = (SDL_FingerID)finger, x = x, y = y } });

    /// <summary>
    /// The tests use gamepad button and axis numbers as joystick indices, so the counts here must
    /// cover each one they set. The version field holds the size of the structure, by which SDL
    /// knows its layout.
    /// </summary>
    private static SDL_JoystickID PlugIn(ushort vendor, ushort product)
    {
        _motors = default;
        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            vendor_id = vendor,
            product_id = product,
            naxes = 6,
            nbuttons = 15,
            Rumble = &OnRumble,
        };
        return SDL_AttachVirtualJoystick(&description);
    }

    /// <summary>
    /// SDL calls this from native code, so it must be static, keep the C calling convention and let
    /// no exception out. Returning true reports the rumble as done.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool OnRumble(nint user, ushort low, ushort high)
    {
        _motors = (low, high);
        return true;
    }

    /// <summary>
    /// The order matters: the queue is emptied first so that the step sees this frame's input, and
    /// AfterFrame closes the frame only once the game has read it.
    /// </summary>
    private void Frame()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
            _input.Handle(next);
        _world.Step();
        _input.AfterFrame();
    }
}
