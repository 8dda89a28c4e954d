using System.Collections.Concurrent;

namespace Umbrawake.Engine;

/// <summary>The templates and assets of one running game, each built on first use, by one thread at a time.</summary>
internal sealed class ContentLibrary(bool isChecking)
{
    private const int MostFiles = 10_000;

    private static readonly ConcurrentDictionary<string, string> _files = [];

    private readonly Lock _building = new();
    private readonly ConcurrentDictionary<string, EngineObject> _finished = [];
    private readonly Dictionary<string, EngineObject> _begun = [];
    private readonly ConcurrentQueue<ContentException> _errors = [];
    private readonly HashSet<string> _reported = [];
    private readonly Queue<Action> _laterSteps = [];

    /// <summary>For each thing built, the files and the other things that went into it, so that a reload knows what to build again.</summary>
    private readonly ConcurrentDictionary<string, HashSet<string>> _madeOf = [];

    private readonly Stack<HashSet<string>> _ingredients = [];
    private int _nesting;

    public bool IsChecking { get; } = isChecking;

    /// <summary>Every scene's name, with the file and the format that it comes from.</summary>
    public Dictionary<string, (string File, ISceneFormat Format)> SceneSources => field ??= FindScenes();

    /// <summary>The paths of all templates and assets: the YAML files with no second ending.</summary>
    public static IEnumerable<string> AllPaths =>
        ContentFiles.EndingIn(".yaml").Select(file => file[..^".yaml".Length]).Where(path => !Path.HasExtension(path));

    /// <summary>The assets whose names have a second ending, such as <c>units/walker.animator</c>.</summary>
    public static IEnumerable<string> NamedAssetPaths
    {
        get
        {
            foreach (string file in ContentFiles.EndingIn(".yaml"))
            {
                string path = file[..^".yaml".Length];
                if (Path.HasExtension(path) && IsReadableAsset(file))
                    yield return path;
            }
        }
    }

    /// <summary>The paths that some file names as its own base.</summary>
    public static HashSet<string> BasesOfAssets()
    {
        var bases = new HashSet<string>();
        foreach (string file in ContentFiles.EndingIn(".yaml"))
        {
            try
            {
                if (ContentFiles.Parse(file) is { IsMap: true } node && node["base"] is { IsScalar: true } parent)
                    bases.Add(parent.AsPath());
            }
            catch (ContentException)
            {
                // The file's own reading reports it.
            }
        }
        return bases;
    }

    public bool IsLoaded(string path) => _finished.ContainsKey(path);

    /// <summary>Whether a file is an asset; the baker's sources and the scenes, whose bases are no assets, are not.</summary>
    private static bool IsReadableAsset(string file)
    {
        try
        {
            return IsFileOfAsset(ContentFiles.Parse(file), out _);
        }
        catch (ContentException)
        {
            return false;
        }
    }

    /// <param name="kind">What the mention must be, so that a wrong path is told the nearest of that kind: an animator for an
    /// animator's field, a template for a template's.</param>
    public static string FileOf(string path, ContentNode? mention, Type? kind = null)
    {
        // Asked for the base of every object that a room places.
        if (!_files.TryGetValue(path, out string? file))
        {
            file = path + ".yaml";
            if (_files.Count < MostFiles)
                _files[path] = file;
        }
        if (ContentFiles.Exists(file))
            return file;

        string what = kind is null ? "template or asset" : kind.IsAssignableTo(typeof(DataAsset)) ? kind.Name : "template";
        string problem = $"no {what} '{path}'{Spelling.Hint(path, kind is null ? AllPaths : PathsOf(kind))}";
        throw mention?.Error(problem) ?? new ContentException("content", problem);
    }

    /// <summary>The paths of the assets of a type, or of the templates; only a fault asks, so each file's kind is read then.</summary>
    private static IEnumerable<string> PathsOf(Type kind)
    {
        bool wantsAsset = kind.IsAssignableTo(typeof(DataAsset));
        foreach (string file in ContentFiles.EndingIn(".yaml"))
        {
            string path = file[..^".yaml".Length];
            Type? type = null;
            try
            {
                if (!IsFileOfAsset(ContentFiles.Parse(file), out string? typeName))
                {
                    if (!wantsAsset && !Path.HasExtension(path))
                        type = typeof(SceneObject);
                }
                else if (wantsAsset)
                {
                    type = TypeCatalog.Find(typeName!, typeof(DataAsset));
                }
            }
            catch (ContentException)
            {
                // A file that cannot be read is no suggestion.
            }
            if (type is not null && (type == typeof(SceneObject) || type.IsAssignableTo(kind)))
                yield return path;
        }
    }

    /// <param name="kind">What the caller needs; it only shapes the hint when the path is wrong.</param>
    public EngineObject Load(string path, ContentNode? mention, Type? kind = null)
    {
        if (_building.IsHeldByCurrentThread && _ingredients.TryPeek(out HashSet<string>? outer))
            outer.Add(path);
        return _finished.GetValueOrDefault(path) ?? Exclusively(() => _begun.GetValueOrDefault(path) ?? Build(path, mention, kind));
    }

    /// <summary>A library for the same content, which keeps what it has built unless a changed file went into it.</summary>
    public ContentLibrary Renewed(IReadOnlySet<string> changedFiles)
    {
        HashSet<string> stale =
            [.. _finished.Keys.Where(path => !_madeOf.TryGetValue(path, out HashSet<string>? parts) || parts.Overlaps(changedFiles))];

        // What uses a stale thing is stale too, however many steps away; references may go round in a circle.
        for (bool isGrowing = true; isGrowing;)
        {
            isGrowing = false;
            foreach (string path in _finished.Keys)
            {
                if (!stale.Contains(path) && _madeOf[path].Overlaps(stale))
                    isGrowing |= stale.Add(path);
            }
        }

        var renewed = new ContentLibrary(IsChecking);
        foreach ((string path, EngineObject built) in _finished)
        {
            if (!stale.Contains(path))
                (renewed._finished[path], renewed._madeOf[path]) = (built, _madeOf[path]);
        }
        return renewed;
    }

    /// <summary>An object that holds the scene's roots, or null if the scene cannot be read at all.</summary>
    public SceneObject? BuildScene(string name) => Exclusively(() =>
    {
        try
        {
            if (!SceneSources.TryGetValue(name, out (string File, ISceneFormat Format) source))
                throw new ContentException("content", $"no scene '{name}'{Spelling.Hint(name, SceneSources.Keys)}");

            var builder = new ObjectBuilder(this, name);
            source.Format.Build(name, ContentFiles.Parse(source.File), builder);
            builder.Finish();
            return builder.Root;
        }
        catch (Exception exception)
        {
            Report(exception as ContentException ?? new ContentException(name, exception.ToString()));
            return null;
        }
    });

    /// <summary>Notes an error once, however many files inherit it.</summary>
    public void Report(ContentException error)
    {
        lock (_reported)
        {
            if (_reported.Add(error.Message))
                _errors.Enqueue(error);
        }
    }

    public ContentException? TakeError() => _errors.TryDequeue(out ContentException? error) ? error : null;

    public void Later(Action step)
    {
        if (_building.IsHeldByCurrentThread)
            _laterSteps.Enqueue(step);
        else
            step();
    }

    private EngineObject Build(string path, ContentNode? mention, Type? kind)
    {
        var ingredients = new HashSet<string>();
        _ingredients.Push(ingredients);
        Action<string>? reading = ContentFiles.Reading;
        ContentFiles.Reading = file => ingredients.Add(file);
        try
        {
            return BuildAnew(path, mention, kind);
        }
        finally
        {
            ContentFiles.Reading = reading;
            _ingredients.Pop();
            _madeOf[path] = ingredients;
        }
    }

    // A thing is entered before it is read, so that references may go round in a circle.
    private EngineObject BuildAnew(string path, ContentNode? mention, Type? kind)
    {
        ContentNode file = ContentFiles.Parse(FileOf(path, mention, kind));
        if (IsAsset(file))
        {
            var reader = new ContentReader(this);
            (DataAsset asset, ContentNode fields) =
                ContentReader.CreateAsset(typeof(DataAsset), Inheritance.Flatten(file), ContentFiles.Stem(path));
            _begun[path] = asset;
            reader.ReadInto(asset, fields);
            reader.CheckLater(asset, file);
            return asset;
        }

        var builder = new ObjectBuilder(this, ContentFiles.Stem(path));
        builder.Describe(file);
        builder.CreateComponents();
        _begun[path] = builder.Root;
        builder.Finish();
        return builder.Root;
    }

    /// <summary>An asset's file, or one of its bases, has a <c>type</c>; any other file is a template.</summary>
    private static bool IsAsset(ContentNode file) => IsFileOfAsset(file, out _);

    private static bool IsFileOfAsset(ContentNode file, out string? typeName)
    {
        var chain = new List<string> { file.File };
        typeName = file["type"]?.Text;
        while (file["base"] is { } name)
        {
            file = Inheritance.ReadBase(name, chain);
            chain.Add(file.File);
            typeName ??= file["type"]?.Text;
        }
        return file["type"] is not null;
    }

    private T Exclusively<T>(Func<T> work)
    {
        bool waits = !_building.IsHeldByCurrentThread && !BuildPace.IsPaced;
        if (waits)
            Interlocked.Increment(ref BuildPace.Waiting);
        lock (_building)
        {
            if (waits)
                Interlocked.Decrement(ref BuildPace.Waiting);
            _nesting++;
            try
            {
                return work();
            }
            finally
            {
                if (_nesting == 1)
                    Publish();
                _nesting--;
            }
        }
    }

    /// <summary>Other threads may have a thing without the lock only once all that it leads to has been read.</summary>
    private void Publish()
    {
        while (_laterSteps.TryDequeue(out Action? step))
            step();
        foreach ((string path, EngineObject built) in _begun)
            _finished[path] = built;
        _begun.Clear();
    }

    private Dictionary<string, (string, ISceneFormat)> FindScenes()
    {
        var sources = new Dictionary<string, (string File, ISceneFormat)>();
        foreach (Type type in TypeCatalog.Of(typeof(ISceneFormat)))
        {
            var format = (ISceneFormat)Activator.CreateInstance(type, nonPublic: true)!;
            foreach (string file in ContentFiles.EndingIn(format.FileEnding))
            {
                foreach (string name in format.SceneNames(ContentFiles.Stem(file)))
                {
                    if (!sources.TryAdd(name, (file, format)))
                        Report(new ContentException(file, $"the scene '{name}' also comes from {sources[name].File}"));
                }
            }
        }
        return sources;
    }
}
