using System.Collections.Concurrent;

namespace Umbrawake.Engine;

/// <summary>Packs sheets onto shared pages as they load, so that sprites of different sheets are drawn together.</summary>
internal sealed class Atlas(int pageSize)
{
    private const int Gap = 1;

    // Beyond this a sheet is a backdrop or a title: drawn apart anyway, and apt to open a page that stays mostly empty.
    private const int LargestSharedArea = 1200 * 1200;

    private readonly List<Page> _pages = [new Page(pageSize)];
    private readonly ConcurrentBag<Texture> _apart = [];

    /// <summary>Sheets never change, so one atlas serves every game that the process boots.</summary>
    public static Atlas Shared { get; } = new(4096);

    /// <summary>The page that the first sheets go on, there from the start so that a device can make room for it early.</summary>
    public Texture FirstPage => _pages[0].Texture;

    /// <summary>Reserves room for a picture. One that would fill much of a page gets a texture of its own.</summary>
    public (Texture Texture, int X, int Y) Reserve(int width, int height)
    {
        if (width + Gap > pageSize || height + Gap > pageSize || width * height > LargestSharedArea)
        {
            var own = new Texture(width, height) { IsLargeSheet = true };
            _apart.Add(own);
            return (own, 0, 0);
        }
        lock (_pages)
        {
            for (int i = 0; ; i++)
            {
                if (i == _pages.Count)
                {
                    // What overflows the first page is little, and seldom worth another of full size.
                    bool isHalfEnough = i > 0 && Math.Max(width, height) + Gap <= pageSize / 2;
                    _pages.Add(new Page(isHalfEnough ? pageSize / 2 : pageSize));
                }
                if (_pages[i].TryTake(width + Gap, height + Gap, out int x, out int y))
                    return (_pages[i].Texture, x, y);
            }
        }
    }

    /// <summary>Frees the textures of pictures too large to share a page.</summary>
    public void ReleaseApart()
    {
        foreach (Texture texture in _apart)
            texture.Release();
    }

    private readonly record struct Space(int X, int Y, int Width, int Height);

    private sealed class Page(int size)
    {
        // Every largest free rectangle, overlapping one another: sheets arrive one by one in no order, and a cut made for
        // one of them must not shut out a larger one later.
        private readonly List<Space> _free = [new Space(0, 0, size, size)];
        private readonly List<Space> _cut = [];

        public Texture Texture { get; } = new(size, size) { IsAtlasPage = true };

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
