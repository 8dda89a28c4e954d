/*
 * Uses the number of a Key as the index of its control, and leaves storage and comparison between
 * frames to InputDevice.
 */
namespace Umbrawake.Engine;

/// <summary>All keyboards, as one.</summary>
public sealed class Keyboard : InputDevice
{
    internal const string LayoutName = "Keyboard";

    /// <summary>
    /// In the order of Key's values: Digit1 becomes 1, LeftCtrl becomes leftCtrl.
    /// </summary>
    internal static readonly string[] Names = [.. Enum.GetNames<Key>().Select(name => LowerFirst(name.Replace("Digit", "")))];

    internal Keyboard() : base(LayoutName, LayoutName, Names)
    {
    }

    public bool IsDown(Key key) => IsDown((int)key);

    public bool WentDown(Key key) => WentDown((int)key);

    public bool WentUp(Key key) => WentUp((int)key);

    public void Queue(Key key, bool down) => QueueButton((int)key, down);
}
