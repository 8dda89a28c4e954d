namespace Umbrawake.Bench;

/// <summary>Which of the world's rooms holds a place, for the figures that are told room by room.</summary>
internal sealed class RoomFinder
{
    public const string None = "no room";

    // The database hands out a copy of its list each time that it is asked.
    private SceneDatabaseSO.SceneInfo[]? _rooms;

    public string At(Vector2 place)
    {
        foreach (SceneDatabaseSO.SceneInfo chunk in _rooms ??= AssetDatabaseSO.Instance.SceneDatabase.SceneList)
        {
            if (chunk.IsCollision && chunk.SceneBounds.BoundingBox.Contains(place))
                return chunk.SceneName;
        }
        return None;
    }
}
