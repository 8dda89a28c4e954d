namespace Umbrawake.Foundation;

/// <summary>The chunks that the world is streamed from. Every chunk file enters itself, so there is no list to keep.</summary>
public sealed class SceneDatabaseSO : DataAsset, IReadsContent
{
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
        public string SceneName = "";

        /// <summary>The scene with the chunk's enemies, pickups and triggers; empty when it has none.</summary>
        public string SceneNameFunctional = "";

        public bool IsCollision;

        /// <summary>Whether the chunk itself is loaded afresh when the hero dies or rests.</summary>
        public bool IsToForceReload;

        public SceneBounds SceneBounds;

        /// <summary>Where the hero begins when the chunk is played on its own.</summary>
        public Vector2? Start;
    }
}
