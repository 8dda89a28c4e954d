namespace Umbrawake.DevTools;

/// <summary>Hides tilemaps while the hero is inside its trigger.</summary>
public sealed class TEMP_HideCollisionArea : Component
{
    /// <summary>None: those that it stands in, since a chunk's are made from its grid and cannot be named.</summary>
    [Authored] private List<TilemapRenderer> _renderers = [];

    protected override void OnStart()
    {
        if (_renderers.Count == 0)
            _renderers = Scenes.FindComponents<TilemapRenderer>().FindAll(tilemap => tilemap.Bounds.Contains(Position));

        PlayerTrigger trigger = Owner.Require<PlayerTrigger>();
        trigger.OnPlayerEnter += (_, _) => SetShown(!Enabled);
        trigger.OnPlayerExit += (_, _) => SetShown(true);
    }

    protected override void OnDisable() => SetShown(true);

    private void SetShown(bool isShown) => _renderers.ForEach(tilemap => tilemap.Enabled = isShown);
}
