namespace Umbrawake.Engine;

/// <summary>A picture for the graphics device: an atlas page, a repeating pattern or a camera's target.</summary>
public class Texture(int width, int height)
{
    private readonly List<Patch> _patches = [];

    /// <summary>What a shader sees of a texture that nobody has set.</summary>
    public static Texture White { get; } = Pattern(1, 1, () => PixelBuffer.Of(Picture.WhitePixel));

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Whether coordinates outside the texture wrap round.</summary>
    public bool Repeats { get; private init; }

    /// <summary>Whether many sheets share it.</summary>
    public bool IsAtlasPage { get; internal init; }

    /// <summary>Whether it is one sheet that was too large for the atlas.</summary>
    public bool IsLargeSheet { get; internal init; }

    /// <summary>Grows as sheets load; the device uploads the patches that it has not seen yet.</summary>
    public int PatchCount
    {
        get
        {
            lock (_patches)
            {
                return _patches.Count;
            }
        }
    }

    public Patch GetPatch(int index)
    {
        lock (_patches)
        {
            return _patches[index];
        }
    }

    /// <summary>Frees the device's copy, and pixels that never reached it. Drawing the texture again reads it anew.</summary>
    public void Release()
    {
        Graphics.Device?.Release(this);
        lock (_patches)
        {
            _patches.ForEach(patch => patch.Discard());
        }
    }

    /// <summary>Has what the device lacks read on another thread, so that the frame which draws it need not.</summary>
    public void Prefetch()
    {
        lock (_patches)
        {
            _patches.ForEach(patch => patch.Prefetch());
        }
    }

    /// <summary>A repeating texture of one picture.</summary>
    internal static Texture Pattern(int width, int height, Func<PixelBuffer> source)
    {
        var texture = new Texture(width, height) { Repeats = true };
        texture.AddPatch(0, 0, source);
        return texture;
    }

    /// <summary>A sprite that content gives where a texture is wanted becomes a repeating pattern.</summary>
    [ContentConverter]
    private static Texture Read(ContentNode node, ContentReader reader) =>
        SpriteSheet.Of(node).PatternOf(SpriteSheet.ReadFrames(node)[0]);

    /// <param name="ready">The pixels, if they have been read already.</param>
    internal void AddPatch(int x, int y, Func<PixelBuffer> source, bool readsLater = false, PixelBuffer? ready = null)
    {
        // Decoding happens here on the loading thread rather than in the frame that first draws it.
        var patch = new Patch(x, y, source, ready ?? (readsLater || Graphics.Device is null ? null : source()));
        lock (_patches)
        {
            _patches.Add(patch);
        }
    }

    /// <summary>Premultiplied pixels at a place in the texture. They stay in main memory only until they are taken.</summary>
    public sealed class Patch(int x, int y, Func<PixelBuffer> source, PixelBuffer? ready)
    {
        private Task<PixelBuffer>? _reading = ready is null ? null : Task.FromResult(ready);
        private bool _isOnDevice;

        public int X => x;

        public int Y => y;

        /// <summary>The caller disposes of them.</summary>
        public PixelBuffer Take()
        {
            (Task<PixelBuffer>? reading, _reading, _isOnDevice) = (_reading, null, true);
            try
            {
                return reading?.GetAwaiter().GetResult() ?? source();
            }
            catch (Exception problem) when (problem is IOException or InvalidDataException)
            {
                Log.Error(problem.Message);
                return PixelBuffer.Of(Picture.WhitePixel);
            }
        }

        internal void Prefetch()
        {
            if (!_isOnDevice && Graphics.Device is not null)
                _reading ??= Task.Run(source);
        }

        internal void Discard()
        {
            _reading?.ContinueWith(static read => read.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            (_reading, _isOnDevice) = (null, false);
        }
    }
}
