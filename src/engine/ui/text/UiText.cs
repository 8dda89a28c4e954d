namespace Umbrawake.Engine;

/// <summary>A label of rich text.</summary>
public sealed class UiText : UiGraphic, IUiContent, ITextLabel
{
    private TextBlock? _block;

    [Authored] public string Text { get; set; } = "";

    /// <summary>The current language's font if none.</summary>
    [Authored] public FontAsset? Font { get; set; }
    [Authored] public EFontFace Face { get; set; }

    /// <summary>Letters are pixel for pixel at <see cref="FontAsset.NativeSize"/>, and crisp at its multiples.</summary>
    [Authored] public float FontSize { get; set; } = FontAsset.NativeSize;
    [Authored] public EAnchor Align { get; set; } = EAnchor.Left;
    [Authored] public bool Wrap { get; set; } = true;
    [Authored] public IconSet? Icons { get; set; }

    public float PreferredWidth => Shaped().NaturalWidth;

    /// <summary>Whether the text spills out of its rectangle.</summary>
    public bool Overflows
    {
        get
        {
            Rect area = Rect.Area;
            TextBlock block = Wrapped(area.Width);
            return block.Size.X > area.Width || (block.LineCount > 1 && block.Size.Y > area.Height);
        }
    }

    public float PreferredHeight(float width) => Wrapped(width).Size.Y;

    protected internal override void Draw(DrawList list, Rect area, Color color) =>
        Wrapped(area.Width).Draw(list, area, Align, color, (Font ?? FontAsset.Current).BoldColor);

    private TextBlock Shaped()
    {
        _block ??= new TextBlock();
        _block.Set(this);
        return _block;
    }

    private TextBlock Wrapped(float width)
    {
        TextBlock block = Shaped();
        block.Wrap(Wrap ? width : float.MaxValue);
        return block;
    }
}
