using System.Collections.Concurrent;

namespace Umbrawake.Engine;

/// <summary>The content folder and its baked twin. Paths are given from the folder down, with forward slashes.</summary>
public static class ContentFiles
{
    // Files change only when a developer reloads them, so every game of one process shares what has been parsed.
    private static readonly ConcurrentDictionary<(string FullPath, string Path), (ContentNode Node, DateTime Written)> _parsed = [];

    /// <summary>Told of every file that is parsed, or taken from what has been, on this thread.</summary>
    [ThreadStatic] internal static Action<string>? Reading;
    private static readonly ConcurrentDictionary<string, (string Path, string FullPath)[]> _listings = [];

    private static readonly ConcurrentDictionary<string, string> _stems = [];
    private const int MostStems = 10_000;

    private static Dictionary<string, string>? _fullPaths;

    /// <summary>The folder that holds <c>content</c> and <c>baked</c>: the program's own, or the nearest above it.</summary>
    public static string ProjectFolder => field ??= FindProjectFolder();

    public static string ContentFolder => _contentFolder ?? Path.Combine(ProjectFolder, "content");

    public static string BakedFolder => _bakedFolder ?? Path.Combine(ProjectFolder, "baked");

    private static string? _contentFolder;
    private static string? _bakedFolder;

    /// <summary>Reads another copy of the content, baked into a folder of its own, as the content check does when told to.</summary>
    public static void UseFolders(string contentFolder, string bakedFolder)
    {
        (_contentFolder, _bakedFolder) = (Path.GetFullPath(contentFolder), Path.GetFullPath(bakedFolder));
        _fullPaths = null;
    }

    private static Dictionary<string, string> FullPaths => _fullPaths ??= List([]);

    public static bool Exists(string path) => FullPaths.ContainsKey(path);

    /// <summary>The files that the game sees; another object once they change. What is worked out from them may be kept with it.</summary>
    internal static object Listing => FullPaths;

    /// <summary>The paths with an ending such as <c>.terms.yaml</c>, in order.</summary>
    public static IEnumerable<string> EndingIn(string ending) =>
        FullPaths.Keys.Where(path => path.EndsWith(ending, StringComparison.Ordinal)).Order(StringComparer.Ordinal);

    /// <summary>A file's name without its folders and without anything from the first dot on.</summary>
    public static string Stem(string path)
    {
        // Objects are named after their bases: a room asks for the same few stems for everything that it places.
        if (_stems.TryGetValue(path, out string? known))
            return known;

        ReadOnlySpan<char> name = path.AsSpan(path.LastIndexOf('/') + 1);
        int dot = name.IndexOf('.');
        string stem = (dot < 0 ? name : name[..dot]).ToString();
        if (_stems.Count < MostStems)
            _stems[path] = stem;
        return stem;
    }

    public static string FullPath(string path) =>
        FullPaths.GetValueOrDefault(path) ?? throw new ContentException(path, $"no such file{Spelling.Hint(path, FullPaths.Keys)}");

    public static string ReadText(string path) => File.ReadAllText(FullPath(path));

    public static ContentNode Parse(string path)
    {
        Reading?.Invoke(path);
        return _parsed.GetOrAdd((FullPath(path), path), static file =>
        {
            DateTime written = File.GetLastWriteTimeUtc(file.FullPath);
            return (ContentParser.Parse(File.ReadAllText(file.FullPath), file.Path), written);
        }).Node;
    }

    /// <summary>Forgets what has been parsed of files that have changed on disk since, and names them.</summary>
    internal static HashSet<string> ForgetChanged()
    {
        var changed = new HashSet<string>();
        foreach (((string FullPath, string Path) file, (ContentNode, DateTime Written) parsed) in _parsed)
        {
            // What was parsed for another game of this process, from another folder, is none of this one's business.
            bool isThisGames = FullPaths.GetValueOrDefault(file.Path) == file.FullPath;
            if (isThisGames && File.GetLastWriteTimeUtc(file.FullPath) != parsed.Written && _parsed.TryRemove(file, out _))
                changed.Add(file.Path);
        }
        return changed;
    }

    internal static void Use(IReadOnlyList<string> extraFolders) => _fullPaths = List(extraFolders);

    private static Dictionary<string, string> List(IReadOnlyList<string> extraFolders)
    {
        var fullPaths = new Dictionary<string, string>();
        foreach ((string path, string fullPath) in _listings.GetOrAdd(ContentFolder, Scan).Concat(extraFolders.SelectMany(Scan)))
            fullPaths[path] = fullPath;
        return fullPaths;
    }

    private static (string Path, string FullPath)[] Scan(string folder) =>
    [
        .. Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => (Path.GetRelativePath(folder, file).Replace('\\', '/'), file)),
    ];

    private static string FindProjectFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "content", "engine")))
                return folder.FullName;
        }
        throw new ContentException("content", $"the game's content folder is neither in nor above {AppContext.BaseDirectory}");
    }
}
