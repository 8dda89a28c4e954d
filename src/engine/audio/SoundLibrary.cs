using System.Collections.Concurrent;
using System.Text.Json;

namespace Umbrawake.Engine;

/// <summary>Every sound of the game by its identifier, from the lists that the baker leaves beside its WAV files.</summary>
public static class SoundLibrary
{
    public const string FolderName = "sounds";
    public const string ListName = "items.json";

    private static readonly Dictionary<string, SoundItem> _added = [];

    // What the read-ahead found and read, for the first lookup to parse; that one reports what is wrong with them.
    private static readonly ConcurrentDictionary<string, byte[]> _readAhead = [];
    private static string[]? _listsFound;

    // Baked files do not change while the program runs, so the games of one process share them.
    private static readonly Lazy<ILookup<string, SoundItem>> _baked = new(() => ReadLists().ToLookup(item => item.Id));

    public static IEnumerable<string> Ids => _baked.Value.Select(items => items.Key).Concat(_added.Keys);

    public static SoundItem? Find(string id) => _added.GetValueOrDefault(id) ?? _baked.Value[id].FirstOrDefault();

    /// <summary>
    /// Reads the recordings of a baked sound, if that has not been done. Content that names a sound calls this as it is built,
    /// on its own thread: read at its first playing, a sound's takes cost that frame some kilobytes of garbage each.
    /// </summary>
    public static void Ready(string id) => _baked.Value[id].FirstOrDefault()?.ReadClips();

    /// <summary>Adds an item that is not baked, until the next boot.</summary>
    public static void Add(SoundItem item) => _added[item.Id] = item;

    /// <summary>Finds the lists among the recordings and reads their files, on a thread of a host's start.</summary>
    public static void ReadAhead()
    {
        try
        {
            string[] lists = FindLists();
            foreach (string path in lists)
                _readAhead[path] = File.ReadAllBytes(path);
            _listsFound = lists;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static IEnumerable<SoundItem> ReadLists() => (_listsFound ?? FindLists()).SelectMany(ReadList);

    private static string[] FindLists()
    {
        string root = Path.Combine(ContentFiles.BakedFolder, FolderName);
        return Directory.Exists(root)
            ? [.. Directory.EnumerateFiles(root, ListName, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
            : [];
    }

    // The framework's reader, not a serializer: a serializer's first use took a good part of the start, and the title needs
    // these lists for its first sound.
    internal static SoundItem[] ReadList(string path)
    {
        try
        {
            using JsonDocument list = JsonDocument.Parse(_readAhead.TryRemove(path, out byte[]? read) ? read : File.ReadAllBytes(path));
            string folder = Path.GetDirectoryName(path)!;
            var items = new SoundItem[list.RootElement.GetArrayLength()];
            int next = 0;
            foreach (JsonElement entry in list.RootElement.EnumerateArray())
                items[next++] = ReadItem(entry, folder);
            return items;
        }
        catch (Exception fault) when (fault is IOException or JsonException or InvalidOperationException or FormatException)
        {
            Log.Error($"SoundLibrary::ReadList() - {path}: {fault.Message}");
            return [];
        }
    }

    private static SoundItem ReadItem(JsonElement entry, string folder)
    {
        var item = new SoundItem
        {
            Id = entry.TryGetProperty(nameof(SoundItem.Id), out JsonElement id) ? id.GetString() ?? "" : "",
            Category = entry.TryGetProperty(nameof(SoundItem.Category), out JsonElement category)
                ? category.GetString() ?? Audio.EffectsCategory
                : Audio.EffectsCategory,
            Volume = Number(entry, nameof(SoundItem.Volume), 1f),
            Loop = entry.TryGetProperty(nameof(SoundItem.Loop), out JsonElement loop) && loop.GetBoolean(),
            PitchVariation = Number(entry, nameof(SoundItem.PitchVariation), 0f),
            Range = Number(entry, nameof(SoundItem.Range), 0f),
            FadeIn = Number(entry, nameof(SoundItem.FadeIn), 0f),
            FadeOut = Number(entry, nameof(SoundItem.FadeOut), 0f),
            Folder = folder,
        };
        if (entry.TryGetProperty(nameof(SoundItem.Files), out JsonElement files))
        {
            item.Files = new string[files.GetArrayLength()];
            int next = 0;
            foreach (JsonElement file in files.EnumerateArray())
                item.Files[next++] = file.GetString() ?? "";
        }
        return item;
    }

    private static float Number(JsonElement entry, string name, float otherwise) =>
        entry.TryGetProperty(name, out JsonElement value) ? value.GetSingle() : otherwise;

    [ContentCheck]
    private static void CheckIdsAreUnique(ContentReader reader)
    {
        string root = Path.Combine(ContentFiles.BakedFolder, FolderName);
        foreach (IGrouping<string, SoundItem> items in _baked.Value.Where(items => items.Count() > 1))
        {
            string[] sources = [.. items.Select(item => Path.GetRelativePath(root, item.Folder) + ".yaml")];
            reader.Report(new ContentException(sources[1], $"the sound '{items.Key}' is also defined in {sources[0]}"));
        }
    }

    [ResetOnBoot]
    private static void Reset() => _added.Clear();
}
