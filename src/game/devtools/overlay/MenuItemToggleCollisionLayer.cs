namespace Umbrawake.DevTools;

/// <summary>Left Ctrl and O hide every tilemap, and show them again.</summary>
public sealed class MenuItemToggleCollisionLayer : Component
{
    private static bool _enabled = true;

    protected override void OnUpdate()
    {
        if (Devices.Keyboard.WentUp(Key.O) && Devices.Keyboard.IsDown(Key.LeftCtrl))
        {
            _enabled = !_enabled;
            Scenes.FindComponents<TilemapRenderer>(includeInactive: true).ForEach(tilemap => tilemap.Enabled = _enabled);
        }
    }

    [ResetOnBoot]
    private static void Reset() => _enabled = true;
}
