using System.Collections.Concurrent;

namespace Umbrawake.Engine;

/// <summary>
/// Packs sheets onto shared pages as they load, so that sprites of different sheets are drawn together. A sheet that may
/// leave gives its place to a newcomer once it has gone unused for a while, so that the pages hold what the rooms near
/// the hero show rather than all that the game has shown.
/// </summary>
/// <param name="firstPageSize">The first page's side: the sheets that every room shows share it, and so their draw calls.</param>
/// <param name="pageSize">The side of the pages opened later.</param>
internal sealed class Atlas(int firstPageSize, int pageSize)
{
    private const int Gap = 1;

    // Beyond this a sheet is a backdrop or a title: drawn apart anyway, and apt to open a page that stays mostly empty.
    private const int LargestSharedArea = 1200 * 1200;

    // Half a minute of frames: the foes of the rooms just left keep their place, in case the hero turns back.
    internal const int IdleFrames = 1800;

    private readonly List<Page> _pages = [new Page(firstPageSize)];
    private readonly ConcurrentBag<Texture> _apart = [];

    /// <summary>Sheets never change, so one atlas serves every game that the process boots.</summary>
    public static Atlas Shared { get; } = new(4096, 2048);

    public Atlas(int pageSize) : this(pageSize, pageSize)
    {
    }

    /// <summary>The page that the first sheets go on, there from the start so that a device can make room for it early.</summary>
    public Texture FirstPage => _pages[0].Texture;

    public int PageCount
    {
        get
        {
            lock (_pages)
            {
                return _pages.Count;
            }
        }
    }

    /// <summary>Whether a picture of this size is given a texture of its own rather than a place on a page.</summary>
    public bool IsApart(int width, int height) =>
        width + Gap > pageSize || height + Gap > pageSize || width * height > LargestSharedArea;

    /// <summary>Reserves room for a picture for good. One that would fill much of a page gets a texture of its own.</summary>
    public (Texture Texture, int X, int Y) Reserve(int width, int height)
    {
        if (IsApart(width, height))
        {
            var own = new Texture(width, height) { IsLargeSheet = true };
            _apart.Add(own);
            return (own, 0, 0);
        }
        lock (_pages)
        {
            (Page page, int x, int y) = Take(width, height);
            page.Hold(new Space(x, y, width + Gap, height + Gap), null);
            return (page.Texture, x, y);
        }
    }

    /// <summary>
    /// Places a sheet that may leave again, making room from sheets that have gone unused if no page has any, and
    /// settles it there. Pixels already read go with it.
    /// </summary>
    public void Admit(SheetPlace sheet, PixelBuffer? pixels = null)
    {
        lock (_pages)
        {
            (Page page, int x, int y) = Take(sheet.Width, sheet.Height);
            page.Hold(new Space(x, y, sheet.Width + Gap, sheet.Height + Gap), sheet);
            sheet.Settle(page.Texture, x, y, pixels);
        }
    }

    /// <summary>Frees the textures of pictures too large to share a page.</summary>
    public void ReleaseApart()
    {
        foreach (Texture texture in _apart)
            texture.Release();
    }

    private (Page Page, int X, int Y) Take(int width, int height)
    {
        (int wide, int high) = (width + Gap, height + Gap);
        foreach (Page page in _pages)
        {
            if (page.TryTake(wide, high, out int x, out int y))
                return (page, x, y);
        }

        // A page that has the room once its unused sheets are gone gives up the longest unused of them, and only as many
        // as it takes: the others may yet be wanted, and one that leaves must be read again.
        foreach (Page page in _pages)
        {
            if (!page.HasRoomWithoutIdle(wide, high, IdleFrames))
                continue;
            foreach (SheetPlace idle in page.Idle(IdleFrames).OrderBy(sheet => sheet.LastUsed).ToList())
            {
                page.Free(idle);
                if (page.TryTake(wide, high, out int x, out int y))
                    return (page, x, y);
            }
        }

        var opened = new Page(pageSize);
        _pages.Add(opened);
        return opened.TryTake(wide, high, out int left, out int top)
            ? (opened, left, top)
            : throw new InvalidOperationException($"a picture of {width} by {height} does not fit a page");
    }

    private readonly record struct Space(int X, int Y, int Width, int Height);

    private sealed class Page(int size)
    {
        // Every largest free rectangle, overlapping one another: sheets arrive one by one in no order, and a cut made for
        // one of them must not shut out a larger one later.
        private readonly List<Space> _free = [new Space(0, 0, size, size)];
        private readonly List<Space> _cut = [];

        // What lies on the page; a sheet of none stays for good.
        private readonly List<(Space Space, SheetPlace? Sheet)> _held = [];

        public Texture Texture { get; } = new(size, size) { IsAtlasPage = true };

        public void Hold(Space space, SheetPlace? sheet) => _held.Add((space, sheet));

        public IEnumerable<SheetPlace> Idle(int frames) =>
            _held.Select(held => held.Sheet).OfType<SheetPlace>().Where(sheet => sheet.IsIdle(frames));

        /// <summary>Sends a sheet away and works out the free space anew from what stays.</summary>
        public void Free(SheetPlace sheet)
        {
            sheet.Leave();
            _held.RemoveAll(held => held.Sheet == sheet);
            Lay(_held.Select(held => held.Space));
        }

        /// <summary>Whether a sheet would fit if every unused sheet went. The page stays as it is.</summary>
        public bool HasRoomWithoutIdle(int width, int height, int frames)
        {
            if (!_held.Exists(held => held.Sheet?.IsIdle(frames) == true))
                return false;
            List<Space> free = [.. _free];
            Lay(_held.Where(held => held.Sheet?.IsIdle(frames) != true).Select(held => held.Space));
            bool hasRoom = _free.Exists(space => space.Width >= width && space.Height >= height);
            _free.Clear();
            _free.AddRange(free);
            return hasRoom;
        }

        private void Lay(IEnumerable<Space> taken)
        {
            _free.Clear();
            _free.Add(new Space(0, 0, size, size));
            foreach (Space space in taken)
                Cut(space);
        }

        /// <summary>Takes the corner of the free space that the sheet fills best, and what it covers from every other.</summary>
        public bool TryTake(int width, int height, out int x, out int y)
        {
            (x, y) = (0, 0);
            int best = -1;
            (long Area, int Side) bestFit = (long.MaxValue, int.MaxValue);
            for (int i = 0; i < _free.Count; i++)
            {
                Space space = _free[i];
                if (space.Width < width || space.Height < height)
                    continue;
                (long Area, int Side) fit =
                    ((long)space.Width * space.Height - (long)width * height, Math.Min(space.Width - width, space.Height - height));
                if (fit.Area < bestFit.Area || (fit.Area == bestFit.Area && fit.Side < bestFit.Side))
                    (best, bestFit) = (i, fit);
            }
            if (best < 0)
                return false;

            (x, y) = (_free[best].X, _free[best].Y);
            Cut(new Space(x, y, width, height));
            return true;
        }

        private void Cut(Space taken)
        {
            _cut.Clear();
            foreach (Space space in _free)
            {
                if (taken.X >= space.X + space.Width || taken.X + taken.Width <= space.X
                    || taken.Y >= space.Y + space.Height || taken.Y + taken.Height <= space.Y)
                {
                    _cut.Add(space);
                    continue;
                }
                int right = taken.X + taken.Width;
                int below = taken.Y + taken.Height;
                if (taken.X > space.X)
                    _cut.Add(space with { Width = taken.X - space.X });
                if (right < space.X + space.Width)
                    _cut.Add(space with { X = right, Width = space.X + space.Width - right });
                if (taken.Y > space.Y)
                    _cut.Add(space with { Height = taken.Y - space.Y });
                if (below < space.Y + space.Height)
                    _cut.Add(space with { Y = below, Height = space.Y + space.Height - below });
            }

            _free.Clear();
            for (int i = 0; i < _cut.Count; i++)
            {
                if (!IsWithinAnother(i))
                    _free.Add(_cut[i]);
            }
        }

        // Of two equal spaces the first is kept.
        private bool IsWithinAnother(int index)
        {
            Space inner = _cut[index];
            for (int i = 0; i < _cut.Count; i++)
            {
                Space outer = _cut[i];
                if (i != index && outer.X <= inner.X && outer.Y <= inner.Y
                    && outer.X + outer.Width >= inner.X + inner.Width && outer.Y + outer.Height >= inner.Y + inner.Height
                    && (outer != inner || i < index))
                {
                    return true;
                }
            }
            return false;
        }
    }
}
