using System.Collections.Concurrent;
using System.Text.Json;

namespace Umbrawake.Engine;

/// <summary>A baked picture with its named sprites. Content names it by its source's path, without the ending.</summary>
public sealed class SpriteSheet
{
    private static readonly ConcurrentDictionary<string, Lazy<SpriteSheet>> Loaded = [];

    private static readonly ConcurrentDictionary<string, Piece[]> Tables = [];
    private static References _references = new(null);

    private readonly Dictionary<string, Sprite> _sprites = [];
    private readonly Func<string, Sprite[]> _collectFrames;
    private readonly ConcurrentDictionary<string, Sprite[]> _motions = [];
    private readonly ConcurrentDictionary<Sprite, Texture> _patterns = [];
    private readonly string _pictureFile;
    private readonly Vector2 _placeInAtlas;
    private readonly SheetPlace? _place;
    private readonly Texture? _ownTexture;

    /// <param name="path">What content calls the sheet.</param>
    /// <param name="stem">Its two files, without their endings.</param>
    /// <param name="apart">Whether it gets a texture of its own instead of a place in the atlas.</param>
    internal SpriteSheet(string path, string stem, bool apart = false)
    {
        Path = path;
        _collectFrames = CollectFrames;
        _pictureFile = stem + ".png";
        // A room's painting is loaded apart each time that the room is built: its table is read once.
        Piece[] table = apart ? Tables.GetOrAdd(stem, ReadPieces) : ReadPieces(stem);
        (int width, int height) = Picture.ReadSize(_pictureFile);
        _sprites.EnsureCapacity(table.Length);
        if (!apart && MayLeave(path) && !Atlas.Shared.IsApart(width, height))
        {
            var place = new SheetPlace(Atlas.Shared, _pictureFile, width, height);
            foreach (Piece piece in table)
            {
                var sprite = new Sprite(piece.Name, Texture.White, piece.Rect, piece.Pivot, piece.Border) { Sheet = place };
                place.Add(sprite, piece.Rect);
                _sprites[piece.Name] = sprite;
            }
            Atlas.Shared.Admit(place);
            _place = place;
            return;
        }

        (Texture page, int x, int y) = apart ? (new Texture(width, height), 0, 0) : Atlas.Shared.Reserve(width, height);
        _ownTexture = apart ? page : null;
        _placeInAtlas = new Vector2(x, y);
        page.AddPatch(x, y, () => PixelBuffer.Read(_pictureFile), readsLater: apart);
        foreach (Piece piece in table)
            _sprites[piece.Name] = new Sprite(piece.Name, page, piece.Rect.Moved(new Vector2(x, y)), piece.Pivot, piece.Border);
    }

    // A foe's figures are wanted only where it stands; what the hero and the interface show is wanted everywhere, and
    // would show late if it had to be read again as a menu opens.
    private static bool MayLeave(string path) => path.StartsWith("enemies/", StringComparison.Ordinal);

    public string Path { get; }

    public IReadOnlyCollection<string> Names => _sprites.Keys;

    private static string Folder => System.IO.Path.Combine(ContentFiles.BakedFolder, "sprites");

    /// <exception cref="ContentException">The sheet has no such sprite.</exception>
    public Sprite this[string name] =>
        Find(name) ?? throw new ContentException(Path, $"no sprite '{name}'{Spelling.Hint(name, Names)}");

    public static bool Exists(string path) => StemOf(path) is not null;

    /// <exception cref="ContentException">The sheet is missing or damaged.</exception>
    public static SpriteSheet Load(string path) =>
        Open(path, stem => Loaded.GetOrAdd(stem, _ => new Lazy<SpriteSheet>(() => new SpriteSheet(path, stem))).Value);

    /// <summary>Loads a large sheet that is needed only for a while. Its owner prefetches and releases its pixels.</summary>
    public static SpriteSheet LoadApart(string path) => Open(path, stem => new SpriteSheet(path, stem, apart: true));

    /// <summary>Begins to read the pixels of a sheet that was loaded apart.</summary>
    public void Prefetch() => _ownTexture?.Prefetch();

    /// <summary>Frees the device's copy of a sheet that was loaded apart.</summary>
    public void Release() => _ownTexture?.Release();

    private static SpriteSheet Open(string path, Func<string, SpriteSheet> open)
    {
        string stem = StemOf(path) ?? throw new ContentException(path, "no such picture has been baked");
        try
        {
            return open(stem);
        }
        catch (Exception problem) when (problem is IOException or InvalidDataException or JsonException)
        {
            throw new ContentException(path + ".png", problem.Message);
        }
    }

    public Sprite? Find(string name) => _sprites.GetValueOrDefault(name);

    /// <summary>Finds a sprite by a name that has not been made a string.</summary>
    public Sprite? Find(ReadOnlySpan<char> name) =>
        _sprites.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out Sprite? sprite) ? sprite : null;

    /// <summary>The sprites <c>name.0</c>, <c>name.1</c> and so on, or else the one of that name, or else none.</summary>
    public IReadOnlyList<Sprite> Frames(string name) => _motions.GetOrAdd(name, _collectFrames);

    /// <summary>The sheet that a <c>sheet#name</c> reference names.</summary>
    internal static SpriteSheet Of(ContentNode reference) => Read(reference.WithText(reference.Text.Split('#')[0]), null);

    /// <summary>The frames that a <c>sheet#name</c> reference names; without a name, all of the sheet.</summary>
    internal static IReadOnlyList<Sprite> ReadFrames(ContentNode reference)
    {
        // Every prop of every room names its sprite: what a name leads to is worked out once for the files that the game sees.
        References known = Known;
        (string, string) key = KeyOf(reference);
        if (known.Frames.TryGetValue(key, out IReadOnlyList<Sprite>? found))
            return found;
        return known.Frames[key] = FindFrames(reference);
    }

    /// <summary>The frames that a reference names, as a run that may be shared: it never changes.</summary>
    internal static SpriteFrames ReadMotion(ContentNode reference)
    {
        References known = Known;
        (string, string) key = KeyOf(reference);
        if (known.Motions.TryGetValue(key, out SpriteFrames? found))
            return found;
        return known.Motions[key] = new SpriteFrames(ReadFrames(reference));
    }

    private static References Known
    {
        get
        {
            References known = _references;
            if (known.Listing != ContentFiles.Listing)
                _references = known = new References(ContentFiles.Listing);
            return known;
        }
    }

    private static (string File, string Text) KeyOf(ContentNode reference) =>
        (reference.Text.StartsWith('.') ? reference.File : "", reference.Text);

    private static IReadOnlyList<Sprite> FindFrames(ContentNode reference)
    {
        SpriteSheet sheet = Of(reference);
        string[] parts = reference.Text.Split('#', 2);
        IReadOnlyList<Sprite> frames = parts.Length == 1 ? [.. sheet._sprites.Values] : sheet.Frames(parts[1]);
        return frames.Count > 0 ? frames : throw reference.WithText(parts[^1]).Unknown($"sprite of {sheet.Path}", sheet.Names);
    }

    internal Texture PatternOf(Sprite sprite) => _patterns.GetOrAdd(sprite, _ =>
    {
        Rect area = _place?.RectOf(sprite) ?? sprite.Rect.Moved(-_placeInAtlas);
        (int width, int height) = ((int)area.Width, (int)area.Height);
        return Texture.Pattern(width, height, () =>
        {
            using PixelBuffer sheet = PixelBuffer.Read(_pictureFile);
            return sheet.Crop((int)area.X, (int)area.Y, width, height);
        });
    });

    // A hand-made picture with its table in the content folder takes the place of a baked one.
    private static string? StemOf(string path)
    {
        if (ContentFiles.Exists(path + ".png"))
            return System.IO.Path.ChangeExtension(ContentFiles.FullPath(path + ".png"), null);
        string stem = System.IO.Path.Combine(Folder, path);
        return Loaded.ContainsKey(stem) || File.Exists(stem + ".png") ? stem : null;
    }

    [ContentConverter]
    private static SpriteSheet Read(ContentNode node, ContentReader? reader)
    {
        string path = node.AsPath();
        if (Exists(path))
            return Load(path);
        IEnumerable<string> files =
            Directory.Exists(Folder) ? Directory.EnumerateFiles(Folder, "*.png", SearchOption.AllDirectories) : [];
        throw node.WithText(path).Unknown(
            "picture", files.Select(file => System.IO.Path.GetRelativePath(Folder, file)[..^".png".Length].Replace('\\', '/')));
    }

    private Sprite[] CollectFrames(string name)
    {
        var frames = new List<Sprite>();
        while (Find($"{name}.{frames.Count}") is { } frame)
            frames.Add(frame);
        return frames.Count == 0 && Find(name) is { } only ? [only] : [.. frames];
    }

    private static Piece[] ReadPieces(string stem)
    {
        List<(string Name, Cell Cell)> table = ReadTable(File.ReadAllBytes(stem + ".json"));
        var pieces = new Piece[table.Count];
        for (int i = 0; i < pieces.Length; i++)
        {
            (string name, Cell cell) = table[i];
            if (cell is not { Rect: [var left, var top, var wide, var high], Pivot.Length: 2, Border: null or { Length: 4 } })
                throw new InvalidDataException($"the sprite '{name}' in {stem}.json is incomplete");
            Vector4 border = cell.Border is null ? default : new Vector4(cell.Border);
            pieces[i] = new Piece(name, new Rect(left, top, wide, high), new Vector2(cell.Pivot), border);
        }
        return pieces;
    }

    /// <summary>A sprite of a table, in the picture's own pixels.</summary>
    private readonly record struct Piece(string Name, Rect Rect, Vector2 Pivot, Vector4 Border);

    /// <summary>
    /// The sprites of a table, <c>{"sprites": {name: {"rect": [...], "pivot": [...], "border": [...]}}}</c>. A room's
    /// painting has hundreds, and is read each time that the room is built, so this reads them without a serializer.
    /// </summary>
    private static List<(string Name, Cell Cell)> ReadTable(byte[] json)
    {
        var sprites = new List<(string, Cell)>();
        var reader = new Utf8JsonReader(json);
        if (!reader.Read() || reader.TokenType == JsonTokenType.Null)
            return sprites;
        Expect(ref reader, JsonTokenType.StartObject);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            bool isSprites = reader.ValueTextEquals("sprites"u8) || reader.GetString()!.Equals("sprites", StringComparison.OrdinalIgnoreCase);
            reader.Read();
            if (!isSprites || reader.TokenType == JsonTokenType.Null)
            {
                reader.Skip();
                continue;
            }
            Expect(ref reader, JsonTokenType.StartObject);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string name = reader.GetString()!;
                reader.Read();
                sprites.Add((name, ReadCell(ref reader)));
            }
        }
        return sprites;
    }

    private static Cell ReadCell(ref Utf8JsonReader reader)
    {
        var cell = new Cell();
        if (reader.TokenType == JsonTokenType.Null)
            return cell;
        Expect(ref reader, JsonTokenType.StartObject);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!.ToLowerInvariant();
            reader.Read();
            switch (key)
            {
                case "rect": cell.Rect = ReadFloats(ref reader); break;
                case "pivot": cell.Pivot = ReadFloats(ref reader); break;
                case "border": cell.Border = ReadFloats(ref reader); break;
                default: reader.Skip(); break;
            }
        }
        return cell;
    }

    private static float[]? ReadFloats(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.Null)
            return null;
        Expect(ref reader, JsonTokenType.StartArray);
        Span<float> values = stackalloc float[8];
        int count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            float value = reader.GetSingle();
            if (count < values.Length)
                values[count] = value;
            count++;
        }
        // More than eight numbers fits no sprite: the length alone is enough for the check.
        return count <= values.Length ? values[..count].ToArray() : new float[count];
    }

    private static void Expect(ref Utf8JsonReader reader, JsonTokenType token)
    {
        if (reader.TokenType != token)
            throw new InvalidDataException($"the table has {reader.TokenType} where {token} belongs");
    }

    /// <summary>The frames that references lead to, for one listing of the files.</summary>
    private sealed class References(object? listing)
    {
        public object? Listing { get; } = listing;
        /// <summary>By the reference, and by the file that it is written in if it is relative to it.</summary>
        public ConcurrentDictionary<(string File, string Text), IReadOnlyList<Sprite>> Frames { get; } = [];

        public ConcurrentDictionary<(string File, string Text), SpriteFrames> Motions { get; } = [];
    }

    private sealed class Cell
    {
        public float[]? Rect { get; set; }
        public float[]? Pivot { get; set; }
        public float[]? Border { get; set; }
    }
}
