namespace Umbrawake.DevTools;

/// <summary>A fixed sheet of keys for test rooms. It does not follow the bindings.</summary>
public sealed class TEMP_InputInstructions : Component
{
    private static readonly string[] Lines =
    [
        "Arrows - Navigation", "Spacebar - Jump", "A - Light Attack", "S - Heavy Attack", "D - Roll", "F - Swap Weapon",
        "Tab - Inventory", "E - UseAction / Pickup Item", "W - Activate Item",
    ];

    /// <summary>Text that lists the keys.</summary>
    [Authored] private WorldText _text = null!;

    protected override void OnCreate() => _text.Text = string.Join('\n', Lines);
}
