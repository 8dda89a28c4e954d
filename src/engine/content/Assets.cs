namespace Umbrawake.Engine;

/// <summary>Loads templates and assets by their path in the content folder, without the file ending.</summary>
public static class Assets
{
    private static int _mainThread;

    internal static ContentLibrary Library { get; set; } = new(isChecking: false);

    public static bool Exists(string path) => ContentFiles.Exists(path + ".yaml");

    /// <summary>Whether some content file gives a scene of that name.</summary>
    public static bool SceneExists(string name) => Library.SceneSources.ContainsKey(name);

    /// <summary>Goes up with every <see cref="Reload"/>, for those that keep an asset to ask whether it is still the one.</summary>
    public static int Generation { get; private set; }

    /// <summary>Whether the caller is the game's own thread, not a builder.</summary>
    internal static bool IsGameThread => Environment.CurrentManagedThreadId == _mainThread;

    /// <summary>An asset, a template, or a component of a template's root. The same path always gives the same one.</summary>
    /// <exception cref="ContentException">The file is missing, cannot be parsed or holds something else.</exception>
    public static T Load<T>(string path) where T : EngineObject
    {
        EngineObject loaded = Library.Load(path, null);
        if (!Library.IsChecking && Environment.CurrentManagedThreadId == _mainThread)
            LogErrors();
        return loaded as T ?? (loaded as SceneObject)?.Get<T>() ?? throw new ContentException(path, $"this is not a {typeof(T).Name}");
    }

    /// <summary>As <see cref="Load{T}"/>, but null when there is no such file.</summary>
    public static T? Find<T>(string path) where T : EngineObject => Exists(path) ? Load<T>(path) : null;

    /// <summary>
    /// Reads again the files that have changed on disk, so that what is loaded from now on is built from them, and with them
    /// all that uses them. What is built already stays as it is. Pictures and sounds are baked, and need a build.
    /// </summary>
    /// <returns>The files that had changed.</returns>
    public static IReadOnlyCollection<string> Reload()
    {
        HashSet<string> changed = ContentFiles.ForgetChanged();
        Library = Library.Renewed(changed);
        Generation++;
        return changed;
    }

    /// <summary>Logs the faults that loading has met and read past.</summary>
    internal static void LogErrors()
    {
        while (Library.TakeError() is { } error)
            Log.Error(error.Message);
    }

    [ResetOnBoot]
    private static void Reset() =>
        (Library, _mainThread, Generation) = (new ContentLibrary(isChecking: false), Environment.CurrentManagedThreadId, 0);
}
