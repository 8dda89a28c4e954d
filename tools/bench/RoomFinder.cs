namespace Umbrawake.Bench;

/// <summary>Which of the world's rooms holds a place, for the figures that are told room by room.</summary>
internal sealed class RoomFinder
{
    public const string None = "no room";

    // The database hands out a copy of its list each time that it is asked; each start of the program has its own.
    private (SceneDatabaseSO? Database, SceneDatabaseSO.SceneInfo[] Rooms) _known = (null, []);

    public string At(Vector2 place)
    {
        SceneDatabaseSO database = AssetDatabaseSO.Instance.SceneDatabase;
        if (_known.Database != database)
            _known = (database, database.SceneList);
        foreach (SceneDatabaseSO.SceneInfo chunk in _known.Rooms)
        {
            if (chunk.IsCollision && chunk.SceneBounds.BoundingBox.Contains(place))
                return chunk.SceneName;
        }
        return None;
    }
}
