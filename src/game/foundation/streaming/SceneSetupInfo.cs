/*
 * Holds the states a chunk passes through and the record in which the streamer tracks one chunk's
 * load, scene and controller.
 */
namespace Umbrawake.Foundation;

public enum EAdditiveSceneState { Unloaded, Loading, LoadedWaitingActivation, Enabled, Disabled }

/// <summary>The streamer's record of a chunk that is loading or loaded.</summary>
public sealed class SceneSetupInfo(SceneDatabaseSO.SceneInfo sceneInfo, SceneLoad load)
{
    public SceneDatabaseSO.SceneInfo SceneInfo { get; } = sceneInfo;

    public SceneLoad LoadAsyncOperation { get; } = load;

    public EAdditiveSceneState State { get; set; } = EAdditiveSceneState.Loading;

    /// <summary>
    /// Null until the scene lands, and still null afterwards if no root carries one.
    /// </summary>
    public AdditiveSceneController? SceneController { get; set; }

    public Scene? SceneObj { get; set; }
}
