namespace Umbrawake.DevTools;

/// <summary>Hides tilemaps while the hero is inside its trigger.</summary>
public sealed class TEMP_HideCollisionArea : Component
{
    /// <summary>None: those of its own chunk, which are made from the grid and so cannot be named.</summary>
    [Authored] private List<TilemapRenderer> _renderers = [];

    protected override void OnStart()
    {
        if (_renderers.Count == 0)
        {
            _renderers = Scenes.FindComponents<TilemapRenderer>().FindAll(tilemap => tilemap.Owner.Scene == Owner.Scene);
        }

        PlayerTrigger trigger = Owner.Require<PlayerTrigger>();
        trigger.OnPlayerEnter += (_, _) => SetShown(!Enabled);
        trigger.OnPlayerExit += (_, _) => SetShown(true);
    }

    protected override void OnDisable() => SetShown(true);

    private void SetShown(bool isShown) => _renderers.ForEach(tilemap => tilemap.Enabled = isShown);
}
