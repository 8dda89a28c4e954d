/*
 * Loads the root scene, then polls the streamer until no chunk is loading, runs the caller's
 * callback and destroys its own owner.
 */
namespace Umbrawake.Foundation;

/// <summary>Starts a session from outside the menus, reports when its first chunks are in, and then removes itself.</summary>
public sealed class SimpleLoadGameAndWaitForLoadComplete : Component
{
    private const float StreamerPollSeconds = 0.25f;
    private const float LoadPollSeconds = 0.5f;

    private Action? _onGameLoaded;
    private Routine? _waitRoutine;

    public void LoadRootScene(Action? onGameLoaded)
    {
        // The owner has to outlive the scene change, as the routine that waits runs on it.
        Owner.KeepAcrossScenes();
        _onGameLoaded = onGameLoaded;
        Scenes.Load(Constants.Scenes.Root);
        if (_waitRoutine is not null)
        {
            Log.Error("SimpleWaitForGameSessionLoad::LoadRootScene() - wait coroutine already not null! Aborting");
            return;
        }
        _waitRoutine = StartRoutine(CWaitForLoad());
    }

    private IEnumerator<Wait> CWaitForLoad()
    {
        do
        {
            yield return Wait.RealSeconds(StreamerPollSeconds);
        }
        while (SceneStreamerController.Current is null);

        // The wait comes before the first look because the streamer's list is empty until its
        // first tick, and an empty list reads as nothing loading.
        do
        {
            yield return Wait.RealSeconds(LoadPollSeconds);
        }
        while (SceneStreamerController.Instance.LoadingInProgress);

        Log.Info("<color=yellow>SimpleWaitForGameSessionLoad::LoadRootScene() - </color> load complete");
        _waitRoutine = null;
        _onGameLoaded?.Invoke();
        Owner.Destroy();
    }
}
