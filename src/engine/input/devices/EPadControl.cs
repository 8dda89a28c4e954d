namespace Umbrawake.Engine;

/// <summary>A control of a pad, by its place. The buttons come first, numbered as in <see cref="PadState.Buttons"/>.</summary>
public enum EPadControl
{
    DpadUp, DpadDown, DpadLeft, DpadRight,
    North, East, South, West,
    LeftStickPress, RightStickPress, LeftShoulder, RightShoulder, Start, Select, Touchpad,
    LeftTrigger, RightTrigger,
    LeftStickUp, LeftStickDown, LeftStickLeft, LeftStickRight,
    RightStickUp, RightStickDown, RightStickLeft, RightStickRight,
    LeftStickX, LeftStickY, RightStickX, RightStickY,
}
