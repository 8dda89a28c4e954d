/*
 * Packs a pad's buttons into bits, each at the position given by its EPadControl number, beside
 * the raw sticks and triggers. With returns a changed copy and turns a stick direction into its
 * signed axis: LeftStickLeft at 0.5 sets x to -0.5, replacing any push to the right. Gamepad reads
 * the bits back through Button.
 */
namespace Umbrawake.Engine;

/// <summary>Everything that a pad reports at one moment. Sticks have y up.</summary>
public readonly record struct PadState(uint Buttons, Vector2 LeftStick, Vector2 RightStick, float LeftTrigger, float RightTrigger)
{
    /// <summary>This state with one control changed; a button is down at any value but 0.</summary>
    public PadState With(EPadControl control, float value) => control switch
    {
        EPadControl.LeftTrigger => this with { LeftTrigger = value },
        EPadControl.RightTrigger => this with { RightTrigger = value },
        EPadControl.LeftStickX or EPadControl.LeftStickRight => this with { LeftStick = LeftStick.WithX(value) },
        EPadControl.LeftStickY or EPadControl.LeftStickUp => this with { LeftStick = LeftStick.WithY(value) },
        EPadControl.LeftStickLeft => With(EPadControl.LeftStickX, -value),
        EPadControl.LeftStickDown => With(EPadControl.LeftStickY, -value),
        EPadControl.RightStickX or EPadControl.RightStickRight => this with { RightStick = RightStick.WithX(value) },
        EPadControl.RightStickY or EPadControl.RightStickUp => this with { RightStick = RightStick.WithY(value) },
        EPadControl.RightStickLeft => With(EPadControl.RightStickX, -value),
        EPadControl.RightStickDown => With(EPadControl.RightStickY, -value),
        _ => this with { Buttons = value != 0f ? Buttons | (1u << (int)control) : Buttons & ~(1u << (int)control) },
    };

    /// <summary>
    /// Gives 1 or 0: with Buttons at binary 100, control 2 (DpadLeft) gives 1 and control 1 gives
    /// 0.
    /// </summary>
    internal float Button(int control) => (Buttons >> control) & 1u;
}
