namespace Umbrawake.Engine;

public enum EMouseButton
{
    Left,
    Middle,
    Right,
    Back,
    Forward,
}

/// <summary>The mouse's buttons, as controls that can be bound. Where it points is among the <see cref="Pointers"/>.</summary>
public sealed class Mouse : InputDevice
{
    internal const string LayoutName = "Mouse";

    internal static readonly string[] Names = [.. Enum.GetNames<EMouseButton>().Select(name => LowerFirst(name) + "Button")];

    internal Mouse() : base(LayoutName, LayoutName, Names)
    {
    }

    /// <summary>Whether the game wants the cursor shown. The host shows it for a moment anyway when the mouse moves.</summary>
    public bool IsCursorVisible { get; set; } = true;

    public bool IsDown(EMouseButton button) => IsDown((int)button);

    public bool WentDown(EMouseButton button) => WentDown((int)button);

    public void Queue(EMouseButton button, bool down) => QueueButton((int)button, down);
}
