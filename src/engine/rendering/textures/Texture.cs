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

    /// <summary>Frees the device's copy, and the pixels that never reached it.</summary>
    internal void Release()
    {
        Graphics.Device?.Release(this);
        lock (_patches)
        {
            _patches.ForEach(patch => patch.Discard());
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

    internal void AddPatch(int x, int y, Func<PixelBuffer> source)
    {
        var patch = new Patch(x, y, source);
        lock (_patches)
        {
            _patches.Add(patch);
        }
    }

    /// <summary>Premultiplied pixels at a place in the texture. They stay in main memory only until they are taken.</summary>
    public sealed class Patch(int x, int y, Func<PixelBuffer> source)
    {
        // With a window, decoding happens here on the loading thread rather than in the frame that first draws it.
        private PixelBuffer? _ready = Graphics.Device is null ? null : source();

        public int X => x;

        public int Y => y;

        /// <summary>The caller disposes of them.</summary>
        public PixelBuffer Take() => Interlocked.Exchange(ref _ready, null) ?? source();

        internal void Discard() => Interlocked.Exchange(ref _ready, null)?.Dispose();
    }
}
