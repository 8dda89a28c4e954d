namespace Umbrawake.Engine;

/// <summary>Rich text that stands in the world, one pixel of a letter to an art pixel. It is never mirrored.</summary>
public sealed class WorldText : Renderer, ITextLabel
{
    private TextBlock? _block;

    public WorldText() => SortingLayer = ESortingLayer.Interface;

    [Authored] public string Text { get; set; } = "";

    /// <summary>The current language's font if none.</summary>
    [Authored] public FontAsset? Font { get; set; }
    [Authored] public EFontFace Face { get; set; }
    [Authored] public float FontSize { get; set; } = FontAsset.NativeSize;

    /// <summary>The point of the text that lies on the object.</summary>
    [Authored] public EAnchor Align { get; set; } = EAnchor.Center;

    /// <summary>In art pixels.</summary>
    [Authored] public float MaxWidth { get; set; } = float.MaxValue;
    [Authored] public IconSet? Icons { get; set; }

    protected internal override Matrix3x2 Placement =>
        Matrix3x2.CreateScale(Vector2.Abs(Owner.Scale) / Sprite.PixelsPerUnit) * Matrix3x2.CreateTranslation(Owner.DrawnPosition);

    protected internal override Rect LocalBounds
    {
        get
        {
            Vector2 size = Wrapped().Size;
            return new Rect(-Vector2.Round(size * Align.Point()), size);
        }
    }

    protected internal override void Draw(DrawList list) =>
        Wrapped().Draw(list, LocalBounds, Align, Color, (Font ?? FontAsset.Current).BoldColor);

    private TextBlock Wrapped()
    {
        _block ??= new TextBlock();
        _block.Set(this);
        _block.Wrap(MaxWidth);
        return _block;
    }
}
