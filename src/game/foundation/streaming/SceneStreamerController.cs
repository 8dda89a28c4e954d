/*
 * Compares the camera's view with each chunk's boxes at a fixed interval, and loads, enables,
 * disables or unloads chunks to match. Tick requests missing chunks and passes each working entry
 * to Switch; OnSceneLoaded fills in an entry when its scene lands, and a later tick decides
 * whether it is shown. The controls are locked when the streaming routine starts and released once
 * the load screen has faded. The point queries read the same working list.
 */
using static Umbrawake.Foundation.EAdditiveSceneState;

namespace Umbrawake.Foundation;

/// <summary>Keeps the level chunks around the camera loaded, and holds the controls until the first of them are in.</summary>
public sealed class SceneStreamerController : Singleton<SceneStreamerController>
{
    /// <summary>Picture that covers the screen until the rooms around the hero are in.</summary>
    [Authored] private SpriteRenderer? _screenOnLoad;
    /// <summary>Seconds of real time over which that picture fades once they are.</summary>
    [Authored] private float _screenOnLoadFadeTime = 1f;

    private readonly List<SceneSetupInfo> _workingScenes = [];
    private CameraController _cameraController = null!;
    private List<SceneDatabaseSO.SceneInfo> _scenes = [];

    public int LoadingScenesCount => CountIn(Loading);

    /// <summary>
    /// A landed chunk still counts until a tick has enabled, disabled or dropped it, so false means
    /// that no entry awaits a decision.
    /// </summary>
    public bool LoadingInProgress => CountIn(Loading) + CountIn(LoadedWaitingActivation) > 0;

    protected override void OnCreate()
    {
        RegisterSingleton(this);
        _cameraController = Owner.Require<CameraController>();
        // A copy of the list, so GiveUp can strike a chunk from it without touching the database.
        // A database swapped in after this point goes unnoticed.
        _scenes = [.. AssetDatabaseSO.Instance.SceneDatabase.SceneList];
        Scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnStart() => StartRoutine(CSceneStreaming());

    protected override void OnDestroy() => Scenes.SceneLoaded -= OnSceneLoaded;

    /// <summary>
    /// While this component is disabled each point passes, whereas GetSceneAtPoint then finds
    /// nothing.
    /// </summary>
    public bool GetIsPointInEnabledCollisionScene(Vector2 point) => !Enabled || GetSceneAtPoint(point) is not null;

    public AdditiveSceneController? GetSceneAtPoint(Vector2 point)
    {
        foreach (SceneSetupInfo entry in _workingScenes)
        {
            if (Enabled && entry is { State: EAdditiveSceneState.Enabled, SceneInfo.IsCollision: true }
                && entry.SceneInfo.SceneBounds.BoundingBox.Contains(point))
            {
                return entry.SceneController;
            }
        }
        return null;
    }

    /// <summary>
    /// Switch sets these two states after it has found a controller, which is why the
    /// null-forgiving mark holds.
    /// </summary>
    public List<AdditiveSceneController> GetActiveSceneControllers() =>
        [.. _workingScenes.Where(entry => entry.State is EAdditiveSceneState.Enabled or Disabled)
            .Select(entry => entry.SceneController!)];

    /// <summary>Drops the chunks that are marked for it; the next tick loads them afresh.</summary>
    public void UnloadScenesForReload() => UnloadWhere(static entry => entry.SceneInfo.IsToForceReload);

    /// <summary>Drops every chunk, so that the next tick loads those in view afresh from content that has been read again.</summary>
    public void UnloadAllForReload() => UnloadWhere(static _ => true);

    private void UnloadWhere(Func<SceneSetupInfo, bool> isDropped)
    {
        // Runs backwards so that removing an entry does not shift those still to be visited.
        for (int index = _workingScenes.Count - 1; index >= 0; index--)
        {
            // An entry without a controller is skipped: its load is still under way, or Switch
            // will give it up.
            if (_workingScenes[index] is { SceneController: { } controller } entry && isDropped(entry))
            {
                controller.UnloadScene(entry.SceneObj);
                Log.Info("Removing from working list: " + entry.SceneInfo.SceneName);
                _workingScenes.RemoveAt(index);
            }
        }
    }

    private IEnumerator<Wait> CSceneStreaming()
    {
        // Paired with the release at the end of CFadeLoadScreen; without that the controls would
        // stay locked.
        PlayerInputFacade.Instance.RetainLockControls();
        Log.Info("<color=cyan>RETAIN</color>");
        yield return Wait.Frame;

        bool firstLoadDone = false;
        while (true)
        {
            Tick(_cameraController.CameraFrustum);
            yield return Wait.RealSeconds(Constants.Scenes.StreamTickInterval);
            if (!firstLoadDone && _workingScenes.TrueForAll(IsSettled))
            {
                firstLoadDone = true;
                StartRoutine(CFadeLoadScreen());
            }
        }
    }

    /// <summary>
    /// An enabled chunk also waits for its functional scene, so the picture does not lift on a room
    /// whose enemies are still loading. An empty list passes as settled.
    /// </summary>
    private static bool IsSettled(SceneSetupInfo entry) =>
        entry is not ({ State: Loading } or { State: EAdditiveSceneState.Enabled, SceneController.FunctionalSceneLoading: true });

    private IEnumerator<Wait> CFadeLoadScreen()
    {
        if (_screenOnLoad.Exists())
        {
            foreach (float progress in Clock.Real.Over(_screenOnLoadFadeTime))
            {
                _screenOnLoad.Alpha = 1f - progress;
                yield return Wait.Frame;
            }
            _screenOnLoad.Owner.SetActive(false);
        }
        else
        {
            Log.Warning("SceneStreamerController: _screenOnLoad is not assigned; skipping load fade.");
        }
        PlayerInputFacade.Instance.ReleaseLockControls();
    }

    private void Tick(Rect view)
    {
        for (int index = 0; index < _scenes.Count; index++)
        {
            SceneDatabaseSO.SceneInfo info = _scenes[index];
            // The name check keeps one entry for each chunk, or the same scene would be requested
            // again at each tick.
            if (info.SceneBounds.LoadBox.Overlaps(view) && EntryOf(info.SceneName) is null)
                _workingScenes.Add(new SceneSetupInfo(info, Scenes.LoadInBackground(info.SceneName, ESceneMode.Additive)));
        }
        for (int index = 0; index < _workingScenes.Count; index++)
            Switch(_workingScenes[index], view);
        // Dropped entries go after the loop, so its indexes stay valid while Switch marks them.
        _workingScenes.RemoveAll(static entry => entry.State == Unloaded);
    }

    private void Switch(SceneSetupInfo entry, Rect view)
    {
        if (entry.SceneController is not { } controller)
        {
            // A finished load with no controller has failed or brought no root; an unfinished one
            // is left for a later tick.
            if (entry.LoadAsyncOperation.IsDone)
                GiveUp(entry);
            return;
        }

        SceneBounds bounds = entry.SceneInfo.SceneBounds;
        // With boxes from SceneBounds.Around and a step of 10, a chunk is enabled when the view is
        // less than 10 away and stays so until the gap reaches 20. At 15 it therefore keeps
        // whichever state it had. It is requested below 30 and unloaded from 40.
        if (entry.State == EAdditiveSceneState.Enabled)
        {
            if (bounds.DisableBox.Overlaps(view))
                return;
            // Falls through to the tests below, so a view that has jumped far away disables and
            // unloads the chunk in the same tick.
            entry.State = Disabled;
            controller.SetSceneEnabled(false);
        }

        if (bounds.EnableBox.Overlaps(view))
        {
            entry.State = EAdditiveSceneState.Enabled;
            controller.SetSceneEnabled(true);
        }
        else if (bounds.UnloadBox.Overlaps(view))
        {
            // No call to the controller is needed: a chunk that arrives here was switched off on
            // landing or just above.
            entry.State = Disabled;
        }
        else
        {
            entry.State = Unloaded;
            controller.UnloadScene(entry.SceneObj);
        }
    }

    /// <summary>
    /// A chunk that failed to load, or has no root, has been reported; the rest of the world goes on without it.
    /// </summary>
    private void GiveUp(SceneSetupInfo entry)
    {
        Scenes.Unload(entry.SceneObj);
        // Struck from the list, or the next tick would request the same failing chunk again.
        _scenes.Remove(entry.SceneInfo);
        entry.State = Unloaded;
    }

    private void OnSceneLoaded(Scene scene, ESceneMode mode)
    {
        // The event also fires for functional scenes and others that have no entry here.
        if (EntryOf(scene.Name) is not { } entry)
            return;
        entry.SceneObj = scene;
        entry.State = LoadedWaitingActivation;
        entry.SceneController = scene.Roots.Select(root => root.Get<AdditiveSceneController>())
            .FirstOrDefault(found => found is not null);
        if (entry.SceneController is null)
        {
            Log.Error("Loading an additive scene without a Root!");
            return;
        }
        // The functional scene is requested at once but lands later, and the controller then
        // applies the state last set. Switching off here keeps both hidden until a tick finds the
        // view inside the enable box.
        entry.SceneController.LoadFunctionalScene();
        entry.SceneController.SetSceneEnabled(false);
    }

    private SceneSetupInfo? EntryOf(string sceneName)
    {
        foreach (SceneSetupInfo entry in _workingScenes)
        {
            if (entry.SceneInfo.SceneName == sceneName)
                return entry;
        }
        return null;
    }

    private int CountIn(EAdditiveSceneState state)
    {
        int count = 0;
        foreach (SceneSetupInfo entry in _workingScenes)
            count += entry.State == state ? 1 : 0;
        return count;
    }
}
