namespace Umbrawake.Engine;

/// <summary>A rectangle of a texture with a pivot and, for slicing, a border. All its measures are in pixels.</summary>
public sealed class Sprite(string name, Texture texture, Rect rect, Vector2 pivot, Vector4 border = default)
{
    // Texture and place change together when the sheet moves in the atlas, so they are swapped as one.
    private Placement _at = new(texture, rect);

    public const float PixelsPerUnit = 100f;

    /// <summary>One white pixel, for plain fills and untextured lines and particles.</summary>
    public static Sprite White { get; } = CreateWhite();

    public string Name { get; } = name;

    public Texture Texture => _at.Texture;

    /// <summary>The place in the texture, from its top left.</summary>
    public Rect Rect => _at.Rect;

    /// <summary>The place in the atlas of the sheet that it belongs to, if that sheet may leave it while unused.</summary>
    internal SheetPlace? Sheet { get; init; }

    /// <summary>From the top left of <see cref="Rect"/>; it may lie outside.</summary>
    public Vector2 Pivot { get; } = pivot;

    /// <summary>Left, top, right and bottom: the parts that keep their size when the sprite is sliced.</summary>
    public Vector4 Border { get; } = border;

    public Vector2 Size => Rect.Size;

    /// <summary>What the sprite covers around its pivot, in world units with y up.</summary>
    public Rect Bounds { get; } =
        new(new Vector2(-pivot.X, pivot.Y - rect.Height) / PixelsPerUnit, rect.Size / PixelsPerUnit);

    /// <summary>The least and greatest corner of <see cref="Rect"/>, as fractions of the texture.</summary>
    public Vector4 NormalisedRect =>
        new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.MaxX / Texture.Width, Rect.MaxY / Texture.Height);

    public override string ToString() => Name;

    /// <summary>Follows its sheet to another place in the atlas.</summary>
    internal void MoveTo(Texture texture, Rect rect) => _at = new Placement(texture, rect);

    /// <summary>Reads <c>sheet#name</c>. The name of a motion stands for its first frame.</summary>
    [ContentConverter]
    private static Sprite Read(ContentNode node, ContentReader reader) => SpriteSheet.ReadFrames(node)[0];

    private static Sprite CreateWhite()
    {
        (Texture page, int x, int y) = Atlas.Shared.Reserve(1, 1);
        page.AddPatch(x, y, () => PixelBuffer.Of(Picture.WhitePixel));
        return new Sprite("white", page, new Rect(x, y, 1, 1), new Vector2(0.5f));
    }

    private sealed record Placement(Texture Texture, Rect Rect);
}
