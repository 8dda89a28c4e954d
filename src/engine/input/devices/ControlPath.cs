using System.IO.Enumeration;

namespace Umbrawake.Engine;

/// <summary>A control named as <c>&lt;Layout&gt;/control</c>. A layout that no device has matches nothing.</summary>
public readonly record struct ControlPath(string Layout, int Control)
{
    /// <summary>Null when the text is malformed or that kind of device has no such control.</summary>
    public static ControlPath? Parse(string? path)
    {
        if (path?.Split(">/", 2) is not [['<', .. string layout], string name])
            return null;

        string[] names = layout switch
        {
            Keyboard.LayoutName => Keyboard.Names,
            Mouse.LayoutName => Mouse.Names,
            _ => Gamepad.Names,
        };
        return Array.IndexOf(names, name) is >= 0 and int control ? new ControlPath(layout, control) : null;
    }

    /// <summary>"Left Shift [Keyboard]" for <c>&lt;Keyboard&gt;/leftShift</c>.</summary>
    public static string Describe(string path)
    {
        if (path.Split(">/", 2) is not [['<', .. string layout], { Length: > 0 } name])
            return path;

        string words = string.Concat(name[1..].Select(letter => char.IsUpper(letter) ? $" {letter}" : $"{letter}"));
        return $"{char.ToUpperInvariant(name[0])}{words} [{layout}]";
    }

    public bool IsOn(InputDevice device) => device.IsA(Layout);

    internal static string Of(InputDevice device, int control) => $"<{device.Layout}>/{device.ControlNames[control]}";

    /// <summary>Tests a pattern such as <c>&lt;Mouse&gt;</c>, <c>&lt;Keyboard&gt;/escape</c> or <c>*/dpad/*</c>.</summary>
    internal static bool Matches(string pattern, InputDevice device, int control)
    {
        string[] parts = pattern.Split('/', 2);
        return (parts[0] == "*" || device.IsA(parts[0].Trim('<', '>')))
            && (parts.Length == 1 || FileSystemName.MatchesSimpleExpression(parts[1], device.ControlNames[control]));
    }

    [ContentConverter]
    private static ControlPath Read(ContentNode node, ContentReader reader) =>
        Parse(node.Text) ?? throw node.Error($"there is no control {node}");
}
