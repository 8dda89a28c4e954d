namespace Umbrawake.Foundation;

/// <summary>The root of a level chunk. It switches the chunk and its functional scene together.</summary>
public sealed class AdditiveSceneController : Component
{
    /// <summary>Scene with the room's enemies, pickups and triggers, loaded with it; none when empty.</summary>
    [Authored] private string _functionalSceneName = "";

    private SceneLoad? _functionalLoad;
    private bool _enabled;

    public AdditiveSceneController()
    {
    }

    public AdditiveSceneController(SceneDatabaseSO.SceneInfo info) =>
        (_functionalSceneName, SceneBounds) = (info.SceneNameFunctional, info.SceneBounds);

    /// <summary>Boxes of the room in the world that streaming compares with the camera.</summary>
    [Authored] public SceneBounds SceneBounds { get; set; }

    public Scene? FunctionalScene { get; private set; }

    public bool FunctionalSceneLoaded => _functionalSceneName.Length == 0 || FunctionalScene is { IsLoaded: true };

    /// <summary>Whether the functional scene has been asked for and has neither landed nor failed.</summary>
    public bool FunctionalSceneLoading => _functionalLoad is { IsDone: false };

    protected override void OnCreate() => Scenes.SceneLoaded += OnSceneLoaded;

    protected override void OnDestroy()
    {
        Scenes.SceneLoaded -= OnSceneLoaded;
        _functionalLoad?.Cancel();
    }

    public void LoadFunctionalScene()
    {
        if (FunctionalScene is { IsLoaded: true } || FunctionalSceneLoading)
            Log.Info("LoadFunctionalScene: already loaded");
        else if (_functionalSceneName.Length > 0)
            _functionalLoad = Scenes.LoadInBackground(_functionalSceneName, ESceneMode.Additive);
    }

    /// <summary>Also calls off a load that is under way, whose scene would otherwise arrive with nobody to own it.</summary>
    public void UnloadFunctionalScene()
    {
        _functionalLoad?.Cancel();
        _functionalLoad = null;
        Scenes.Unload(FunctionalScene);
        FunctionalScene = null;
    }

    public void SetSceneEnabled(bool value)
    {
        _enabled = value;
        Owner.SetActive(value);
        SwitchFunctionalScene();
    }

    public void UnloadScene(Scene? scene)
    {
        Scenes.Unload(scene);
        UnloadFunctionalScene();
    }

    private void OnSceneLoaded(Scene scene, ESceneMode mode)
    {
        if (scene.Name == _functionalSceneName)
        {
            FunctionalScene = scene;
            SwitchFunctionalScene();
        }
    }

    private void SwitchFunctionalScene()
    {
        foreach (SceneObject root in FunctionalScene?.Roots ?? [])
            root.SetActive(_enabled);
    }
}
