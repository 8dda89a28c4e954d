using System.Collections.Concurrent;

namespace Umbrawake.Engine;

/// <summary>Packs sheets onto shared pages as they load, so that sprites of different sheets are drawn together.</summary>
internal sealed class Atlas(int pageSize)
{
    private const int Gap = 1;

    // Beyond this a sheet is a backdrop or a title: drawn apart anyway, and apt to open a page that stays mostly empty.
    private const int LargestSharedArea = 1200 * 1200;

    private readonly List<Page> _pages = [];
    private readonly ConcurrentBag<Texture> _apart = [];

    /// <summary>Sheets never change, so one atlas serves every game that the process boots.</summary>
    public static Atlas Shared { get; } = new(4096);

    /// <summary>Reserves room for a picture. One that would fill much of a page gets a texture of its own.</summary>
    public (Texture Texture, int X, int Y) Reserve(int width, int height)
    {
        if (width + Gap > pageSize || height + Gap > pageSize || width * height > LargestSharedArea)
        {
            var own = new Texture(width, height);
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
        private readonly List<Space> _free = [new Space(0, 0, size, size)];

        public Texture Texture { get; } = new(size, size) { IsAtlasPage = true };

        /// <summary>Takes the corner of the smallest free space that fits, and cuts what remains in two.</summary>
        public bool TryTake(int width, int height, out int x, out int y)
        {
            Space best = _free
                .Where(space => space.Width >= width && space.Height >= height)
                .OrderBy(space => space.Width * space.Height)
                .FirstOrDefault();
            (x, y) = (best.X, best.Y);
            if (!_free.Remove(best))
                return false;

            int right = best.Width - width;
            int below = best.Height - height;
            bool cutAcross = right < below;
            _free.Add(new Space(x + width, y, right, cutAcross ? height : best.Height));
            _free.Add(new Space(x, y + height, cutAcross ? best.Width : width, below));
            return true;
        }
    }
}
