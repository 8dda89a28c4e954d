namespace Umbrawake.Engine;

/// <summary>
/// Where a sheet lies in the atlas, for a sheet that may give its place to another while nothing draws it: a foe's
/// figure is wanted only in the rooms that it stands in. What it leaves is read again when it is wanted again.
/// </summary>
internal sealed class SheetPlace(Atlas atlas, string pictureFile, int width, int height)
{
    private readonly List<(Sprite Sprite, Rect Rect)> _sprites = [];
    private Texture? _page;
    private int _returning;

    public IReadOnlyList<Sprite> Sprites => _sprites.ConvertAll(known => known.Sprite);

    public int Width => width;

    public int Height => height;

    /// <summary>The frame in which it was last drawn or given to a renderer.</summary>
    public int LastUsed { get; private set; } = Clock.Frame;

    public bool IsHere => Volatile.Read(ref _page) is not null;

    /// <summary>Notes a sprite of the sheet, with its place in the sheet's own picture.</summary>
    public void Add(Sprite sprite, Rect rect) => _sprites.Add((sprite, rect));

    /// <summary>A sprite's place in the sheet's own picture.</summary>
    public Rect RectOf(Sprite sprite) => _sprites.Find(known => known.Sprite == sprite).Rect;

    /// <summary>Marks the sheet as in use, and has it read again if it had left. Tells whether it can be drawn now.</summary>
    public bool Use()
    {
        LastUsed = Clock.Frame;
        if (Volatile.Read(ref _page) is not null)
            return true;
        if (Interlocked.Exchange(ref _returning, 1) == 0)
            Task.Run(Return);
        return false;
    }

    /// <summary>Whether nothing has used it for a while. A frame count from an earlier game than this counts as long ago.</summary>
    public bool IsIdle(int frames) => LastUsed > Clock.Frame || Clock.Frame - LastUsed >= frames;

    /// <summary>Takes a place on a page: its pixels are read at once, or later by the device if it has none yet.</summary>
    public void Settle(Texture page, int x, int y, PixelBuffer? pixels = null)
    {
        page.AddPatch(x, y, () => PixelBuffer.Read(pictureFile), ready: pixels);
        var corner = new Vector2(x, y);
        foreach ((Sprite sprite, Rect rect) in _sprites)
            sprite.MoveTo(page, rect.Moved(corner));
        Volatile.Write(ref _page, page);
    }

    /// <summary>Gives up its place. Its sprites draw nothing until it is back.</summary>
    public void Leave() => Volatile.Write(ref _page, null);

    private void Return()
    {
        try
        {
            // Without a device nothing takes pixels, and they would stay.
            atlas.Admit(this, Graphics.Device is null ? null : PixelBuffer.Read(pictureFile));
        }
        catch (Exception problem) when (problem is IOException or InvalidDataException)
        {
            Log.Error(problem.Message);
        }
        finally
        {
            Volatile.Write(ref _returning, 0);
        }
    }
}
