namespace Umbrawake.Foundation;

/// <summary>The chunks that the world is streamed from. Every chunk file enters itself, so there is no list to keep.</summary>
public sealed class SceneDatabaseSO : DataAsset, IReadsContent
{
    /// <summary>Every streamed room, with its scenes and boxes.</summary>
    [Authored] private List<SceneInfo> _sceneList = [];

    public SceneInfo[] SceneList => [.. _sceneList];

    public SceneInfo? GetSceneInfo(string sceneName) => _sceneList.Find(info => info.SceneName == sceneName);

    /// <summary>Adds an entry, or replaces the one of the same name.</summary>
    public void AddScene(SceneInfo info)
    {
        int index = _sceneList.FindIndex(known => known.SceneName == info.SceneName);
        if (index < 0)
            _sceneList.Add(info);
        else
            _sceneList[index] = info;
    }

    public void Read(ContentNode node, ContentReader reader)
    {
        reader.ReadMembers(this, node);
        foreach (ChunkLayout chunk in ChunkLayout.All)
            AddScene(chunk.Info);
    }

    public sealed class SceneInfo
    {
        /// <summary>Scene of the room's terrain.</summary>
        public string SceneName = "";

        /// <summary>The scene with the chunk's enemies, pickups and triggers; empty when it has none.</summary>
        public string SceneNameFunctional = "";

        /// <summary>Whether the room counts as a place of the world: the game all but stops while the hero is in none that is loaded, and summons join the room that he is in.</summary>
        public bool IsCollision;

        /// <summary>Whether the chunk itself is loaded afresh when the hero dies or rests.</summary>
        public bool IsToForceReload;

        /// <summary>Boxes of the room in the world that streaming compares with the camera.</summary>
        public SceneBounds SceneBounds;

        /// <summary>Where the hero begins when the chunk is played on its own.</summary>
        public Vector2? Start;
    }
}
