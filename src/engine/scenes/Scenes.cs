namespace Umbrawake.Engine;

/// <summary>The loaded scenes. Loads and unloads never take effect inside the call, but at the start of a later frame.</summary>
public static class Scenes
{
    private static readonly List<Scene> _loaded = [];
    private static readonly List<SceneLoad> _loads = [];
    private static readonly Queue<Scene> _unloads = [];
    private static readonly Dictionary<string, Task<SceneObject?>> _prepared = [];
    private static readonly List<Task> _preparing = [];

    /// <summary>Raised after a scene's creation and enable callbacks, and before its starts.</summary>
    public static event Action<Scene, ESceneMode>? SceneLoaded;

    /// <summary>Raised after a frame in which scenes were destroyed, once for all of them.</summary>
    public static event Action? ScenesUnloaded;

    /// <summary>Where new objects go: the scene of the latest single load.</summary>
    public static Scene Active { get; private set; } = new("");

    /// <summary>Holds the objects that are kept across loads. It is not among <see cref="Loaded"/>.</summary>
    public static Scene Persistent { get; private set; } = new("Persistent");

    public static IReadOnlyList<Scene> Loaded => _loaded;

    public static bool IsLoading => _loads.Count > 0;

    private static IEnumerable<SceneObject> AllRoots => _loaded.Append(Persistent).SelectMany(scene => scene.RootList);

    /// <summary>Loads a scene for the next frame, which waits for it if need be. A prepared build of it is taken.</summary>
    public static SceneLoad Load(string name, ESceneMode mode = ESceneMode.Single) =>
        Request(_prepared.Remove(name, out Task<SceneObject?>? built) ? new(name, mode, built) : new(name, mode, isUrgent: true));

    /// <summary>
    /// Builds a scene ahead, in the background and at a pace, for the next <see cref="Load"/> of it to take: a scene that the
    /// game loads again and again, and would otherwise wait for, is then ready. If it is on its way already, the build
    /// begins once that has been built. A load of a scene alone drops what was prepared for the world that it replaces.
    /// </summary>
    public static void Prepare(string name)
    {
        if (_prepared.ContainsKey(name))
            return;

        Task after = Task.CompletedTask;
        foreach (SceneLoad load in _loads)
        {
            if (load.Name == name)
                after = load.Building;
        }
        ContentLibrary library = Assets.Library;
        bool isPaced = Graphics.Device is not null;
        Task<SceneObject?> build = after.ContinueWith(
            _ =>
            {
                using (BuildPace.Paced(isPaced))
                    return library.BuildScene(name);
            },
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        _prepared[name] = build;
        _preparing.RemoveAll(task => task.IsCompleted);
        _preparing.Add(build);
    }

    /// <summary>Loads a scene for the first frame that finds it ready; in a headless run that is the next one.</summary>
    public static SceneLoad LoadInBackground(string name, ESceneMode mode) => Request(new(name, mode, isUrgent: false));

    /// <summary>Blocks until every scene on its way is built, and tells whether that came in time. None of them lands.</summary>
    public static bool WaitForBackgroundLoads(int milliseconds = Timeout.Infinite) =>
        _loads.Count == 0 || Task.WaitAll([.. _loads.Select(load => load.Building)], milliseconds);

    /// <summary>As <see cref="WaitForBackgroundLoads"/>, for the scenes that stream in, not for those that the next frame waits for.</summary>
    public static bool WaitForStreamingLoads(int milliseconds) =>
        Task.WaitAll([.. _loads.Where(load => !load.IsUrgent).Select(load => load.Building)], milliseconds);

    public static void Unload(Scene? scene)
    {
        if (scene is { IsLoaded: true } && scene != Persistent)
            _unloads.Enqueue(scene);
    }

    public static void Unload(string name) => Unload(Find(name));

    /// <summary>The loaded scene of that name that came last.</summary>
    public static Scene? Find(string name) => _loaded.FindLast(scene => scene.Name == name);

    /// <summary>Searches every scene: for set-up, not for every frame.</summary>
    public static T? FindComponent<T>(bool includeInactive = false) where T : class =>
        FindComponents<T>(includeInactive).FirstOrDefault();

    /// <inheritdoc cref="FindComponent{T}"/>
    public static List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (SceneObject root in AllRoots.Where(root => includeInactive || root.IsActive))
            root.GetAllInChildren(found, includeInactive);
        return found;
    }

    /// <summary>The first live object with that tag.</summary>
    public static SceneObject? FindByTag(string tag) =>
        AllRoots.SelectMany(root => root.SelfAndDescendants()).FirstOrDefault(found => found.IsLive && found.Tag == tag);

    internal static void FinishOperations()
    {
        bool hasUnloaded = _unloads.Count > 0;
        if (hasUnloaded)
        {
            while (_unloads.TryDequeue(out Scene? scene))
                Destroy([scene]);
            ScenesUnloaded?.Invoke();
        }

        // Landing a room and destroying one each take milliseconds. In a drawn game a room that streams in ahead of the view
        // waits for a frame of its own, rather than share one with another landing or with the rooms that go.
        bool isSpread = Graphics.Device is not null;
        bool mayLandAhead = !(isSpread && hasUnloaded);

        // What a landing scene asks for in its turn must wait for the next frame.
        using var due = Scratch<SceneLoad>.Borrow();
        foreach (SceneLoad load in _loads)
        {
            if (load.IsHeld)
                continue;
            if (load.IsUrgent)
                due.List.Add(load);
            else if (load.IsReady && mayLandAhead)
            {
                due.List.Add(load);
                mayLandAhead = !isSpread;
            }
        }
        foreach (SceneLoad load in due.List)
        {
            if (!load.IsDone)
                Land(load);
        }
    }

    internal static void Quit()
    {
        foreach (Component component in FindComponents<Component>(includeInactive: true))
            component.NotifyQuit();
        Destroy([.. _loaded, Persistent]);

        // No builder may still be at work when the next game boots.
        WaitForBackgroundLoads();
        Task.WaitAll(_preparing);
        _preparing.Clear();
    }

    private static SceneLoad Request(SceneLoad load)
    {
        _loads.Add(load);
        return load;
    }

    private static void Land(SceneLoad load)
    {
        SceneObject? holder = load.Building.GetAwaiter().GetResult();
        _loads.Remove(load);
        load.IsDone = true;
        Assets.LogErrors();
        if (holder is null || load.IsCancelled)
            return;

        var scene = new Scene(load.Name);
        if (load.Mode == ESceneMode.Single)
        {
            DropBackgroundLoads();
            _prepared.Clear();
            Destroy([.. _loaded]);
            Atlas.Shared.ReleaseApart();
            Active = scene;
        }
        _loaded.Add(scene);
        load.Scene = scene;

        SceneObject[] roots = [.. holder.Children];
        foreach (SceneObject root in roots)
            root.Place(null, scene);
        SceneObject.RefreshLive(roots);
        Announce(scene, load.Mode);
    }

    // They were meant for the world that is being replaced.
    private static void DropBackgroundLoads()
    {
        foreach (SceneLoad load in _loads.Where(load => load is { IsUrgent: false, Mode: ESceneMode.Additive }))
        {
            load.Building.Wait();
            load.IsDone = true;
        }
        _loads.RemoveAll(load => load.IsDone);
    }

    private static void Announce(Scene scene, ESceneMode mode)
    {
        foreach (Action<Scene, ESceneMode> listener in Delegate.EnumerateInvocationList(SceneLoaded))
        {
            try
            {
                listener(scene, mode);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, listener.Target as EngineObject);
            }
        }
    }

    private static void Destroy(Scene[] scenes)
    {
        foreach (Scene scene in scenes)
            scene.IsLoaded = false;

        // A destroy callback may create yet more objects in a scene that is going.
        while (scenes.SelectMany(scene => scene.RootList).ToArray() is { Length: > 0 } roots)
            SceneObject.DestroyNow(roots);

        _loaded.RemoveAll(scene => !scene.IsLoaded);
        if (!Active.IsLoaded)
            Active = _loaded.Count > 0 ? _loaded[0] : Persistent;
    }

    [ResetOnBoot]
    private static void Reset()
    {
        _loads.Clear();
        _unloads.Clear();
        _prepared.Clear();
        _loaded.Clear();
        SceneLoaded = null;
        ScenesUnloaded = null;
        Persistent = new Scene("Persistent");
        _loaded.Add(Active = new Scene(""));
    }
}
