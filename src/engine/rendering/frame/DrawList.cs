using System.Runtime.InteropServices;

namespace Umbrawake.Engine;

/// <summary>Collects quads in drawing order and merges neighbours that share their state into batches. Y is up.</summary>
public sealed partial class DrawList
{
    public const int VerticesPerQuad = 4;

    // Corners that fall on the middle of a pixel must all round the same way, whatever the arithmetic left in them.
    private const float RoundingBias = 0.51f;

    private readonly List<Batch> _batches = [];
    private readonly Stack<Rect?> _outerClips = new();
    private Vertex[] _vertices = new Vertex[4096];
    private int _quadCount;
    private Batch _state = new() { Material = Material.Default };
    private bool _stateChanged = true;

    /// <summary>From the space that callers draw in to pixels of the target.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    /// <summary>The target, in its own pixels.</summary>
    public Rect Viewport { get; private set; }

    /// <summary>Whether upright quads are put on whole pixels.</summary>
    public bool Snaps { get; private set; }

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(_batches);

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _quadCount * VerticesPerQuad);

    /// <summary>Empties the list for a target of the given size.</summary>
    public void Begin(int width, int height, bool snaps = false)
    {
        _batches.Clear();
        _outerClips.Clear();
        _quadCount = 0;
        _state.Clip = null;
        Viewport = new Rect(0f, 0f, width, height);
        Snaps = snaps;
        Transform = Matrix3x2.Identity;
        SetMaterial(null);
    }

    /// <summary>Chooses what the following quads are drawn with; no material means plain sprites.</summary>
    public void SetMaterial(
        Material? material, ShaderProperties? overrides = null, EMaskInteraction masking = EMaskInteraction.None)
    {
        _state.Material = material ?? Material.Default;
        _state.Overrides = overrides;
        _state.Masking = masking;
        _stateChanged = true;
    }

    /// <summary>Limits the following quads to an area of the current space, within any limit already set.</summary>
    public void PushClip(Rect area)
    {
        _outerClips.Push(_state.Clip);
        _state.Clip = Geometry.Enclose(area, Transform).Intersection(_state.Clip ?? Viewport);
        _stateChanged = true;
    }

    public void PopClip()
    {
        _state.Clip = _outerClips.Pop();
        _stateChanged = true;
    }

    /// <summary>Draws texels, counted from the texture's top left, over an area.</summary>
    public void Quad(Texture texture, Rect texels, Rect area, Color color) => Quad(texture, texels, texels, area, color);

    /// <summary>Draws any four corners, anticlockwise, each with its own texel and colour.</summary>
    public void Quad(Sprite sprite, in Corner a, in Corner b, in Corner c, in Corner d)
    {
        if (!IsHere(sprite))
            return;
        Span<Vertex> quad = AddQuad(sprite.Texture);
        quad[0] = ToVertex(sprite, a);
        quad[1] = ToVertex(sprite, b);
        quad[2] = ToVertex(sprite, c);
        quad[3] = ToVertex(sprite, d);
    }

    internal void Quad(Texture texture, Rect frame, Rect texels, Rect area, Color color)
    {
        Matrix3x2 transform = Transform;
        Vector2 a = Vector2.Transform(area.Min, transform);
        Vector2 b = Vector2.Transform(new Vector2(area.MaxX, area.Y), transform);
        Vector2 c = Vector2.Transform(area.Max, transform);
        Vector2 d = Vector2.Transform(new Vector2(area.X, area.MaxY), transform);
        if (Snaps && transform.M12 == 0f)
            (a, b, c, d) = (Snap(a), Snap(b), Snap(c), Snap(d));

        (float top, float bottom) = texture is RenderTexture ? (texels.MaxY, texels.Y) : (texels.Y, texels.MaxY);
        var vertex = new Vertex { Frame = ToCorners(frame), Color = Pack(color) };
        Span<Vertex> quad = AddQuad(texture);
        quad[0] = vertex with { Position = a, Texel = new Vector2(texels.X, bottom) };
        quad[1] = vertex with { Position = b, Texel = new Vector2(texels.MaxX, bottom) };
        quad[2] = vertex with { Position = c, Texel = new Vector2(texels.MaxX, top) };
        quad[3] = vertex with { Position = d, Texel = new Vector2(texels.X, top) };
    }

    // A sheet that has left the atlas is called back by being drawn, and shows once it is there again.
    private static bool IsHere(Sprite sprite) => sprite.Sheet?.Use() ?? true;

    internal static Vector2 Snap(Vector2 pixel) => new(MathF.Floor(pixel.X + RoundingBias), MathF.Floor(pixel.Y + RoundingBias));

    private static Vector4 ToCorners(Rect rect) => new(rect.X, rect.Y, rect.MaxX, rect.MaxY);

    private Vertex ToVertex(Sprite sprite, in Corner corner) => new()
    {
        Position = Vector2.Transform(corner.Position, Transform),
        Texel = sprite.Rect.Min + corner.Fraction * sprite.Size,
        Frame = ToCorners(sprite.Rect),
        Color = Pack(corner.Color),
    };

    // A premultiplied colour without alpha adds, so glows share their draw calls with ordinary sprites.
    private uint Pack(Color color)
    {
        Vector4 clamped = Vector4.Clamp(color.ToVector(), Vector4.Zero, Vector4.One);
        Vector4 bytes = (clamped with { W = _state.Material.Blend == EBlend.Additive ? 0f : 1f }) * clamped.W * 255f;
        bytes += new Vector4(0.5f);
        return (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;
    }

    private Span<Vertex> AddQuad(Texture texture)
    {
        if (_batches.Count == 0 || !Continues(Batches[^1], texture))
            _batches.Add(_state with { Texture = texture, FirstQuad = _quadCount });
        _stateChanged = false;
        CollectionsMarshal.AsSpan(_batches)[^1].QuadCount++;

        int first = _quadCount++ * VerticesPerQuad;
        if (first == _vertices.Length)
            Array.Resize(ref _vertices, first * 2);
        return _vertices.AsSpan(first, VerticesPerQuad);
    }

    private bool Continues(in Batch last, Texture texture) =>
        last.Texture == texture && (!_stateChanged || (
            last.Masking == _state.Masking
            && last.Clip == _state.Clip
            && last.Material.DrawsLike(_state.Material)
            && ShaderProperties.AreEqual(last.Overrides, _state.Overrides)));

    /// <summary>A free corner of a quad; <paramref name="Fraction"/> is its place in the sprite, from the top left.</summary>
    public readonly record struct Corner(Vector2 Position, Vector2 Fraction, Color Color);
}
