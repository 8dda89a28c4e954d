namespace Umbrawake.Engine;

public enum ESceneMode
{
    /// <summary>Replaces all loaded scenes, and becomes the active one.</summary>
    Single,

    Additive,
}

/// <summary>A scene on its way in. Its objects are built on another thread; nothing on them runs before it lands.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, ESceneMode mode, bool isUrgent)
    {
        (Name, Mode, IsUrgent) = (name, mode, isUrgent);
        ContentLibrary library = Assets.Library;
        // A scene that the game waits for is built at full speed; one that streams in ahead of a drawn view need not be.
        bool isPaced = !isUrgent && Graphics.Device is not null;
        Building = Task.Run(() =>
        {
            using (BuildPace.Paced(isPaced))
                return library.BuildScene(name);
        });
    }

    /// <summary>Takes a scene that was built ahead; the next frame waits for the build if it has not ended.</summary>
    internal SceneLoad(string name, ESceneMode mode, Task<SceneObject?> built) =>
        (Name, Mode, IsUrgent, Building) = (name, mode, true, built);

    public string Name { get; }

    public ESceneMode Mode { get; }

    /// <summary>While true, the scene is kept back once it is ready.</summary>
    public bool IsHeld { get; set; }

    /// <summary>Whether the scene is built and only waits to land.</summary>
    public bool IsReady => Application.IsHeadless || Building.IsCompleted;

    /// <summary>Whether it has landed, or failed to.</summary>
    public bool IsDone { get; internal set; }

    public Scene? Scene { get; internal set; }

    internal bool IsUrgent { get; }

    internal Task<SceneObject?> Building { get; }

    internal bool IsCancelled { get; private set; }

    /// <summary>Has the scene dropped when it is ready, unless it has landed already.</summary>
    public void Cancel() => IsCancelled = true;
}
