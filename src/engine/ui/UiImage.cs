namespace Umbrawake.Engine;

public enum EImageMode
{
    /// <summary>Stretched over the rectangle; a sprite with a border is sliced.</summary>
    Simple,
    Tiled,

    /// <summary>At the sprite's own size, in the middle of the rectangle.</summary>
    Centered,

    /// <summary>As large as fits without distortion.</summary>
    Fit,

    /// <summary>As small as covers the rectangle without distortion.</summary>
    Cover,

    /// <summary>At the sprite's own size, with its pivot in the middle of the rectangle, so that frames line up.</summary>
    Pivoted,
}

/// <summary>The edge from which a partly filled image grows.</summary>
public enum EFillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}

/// <summary>A sprite, or a flat colour when it has none. Bars show part of it through <see cref="FillAmount"/>.</summary>
public sealed class UiImage : UiGraphic, IUiContent
{
    private float _fillAmount = 1f;

    [Authored] public Sprite? Sprite { get; set; }
    [Authored] public Material? Material { get; set; }
    [Authored] public EImageMode Mode { get; set; }
    [Authored] public EFillOrigin FillOrigin { get; set; }

    [Authored]
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    float IUiContent.PreferredWidth => Sprite?.Size.X ?? 0f;

    float IUiContent.PreferredHeight(float width) => Sprite?.Size.Y ?? 0f;

    /// <summary>Makes one pixel of the sprite one unit of the canvas.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
        {
            Rect.AnchorMax = Rect.AnchorMin;
            Rect.Size = Sprite.Size;
        }
    }

    // A picture too large to share the atlas is mostly a whole screen's, shown for a while: its pixels go with the last
    // image that shows it, and are read again if another comes.
    protected override void OnDestroy()
    {
        if (Sprite?.Texture is { IsLargeSheet: true } picture)
            picture.Release();
    }

    protected internal override void Draw(DrawList list, Rect area, Color color)
    {
        if (_fillAmount <= 0f)
            return;

        bool partial = _fillAmount < 1f;
        if (partial)
            list.PushClip(FilledPart(area));
        list.SetMaterial(Material);
        DrawWhole(list, area, color);
        list.SetMaterial(null);
        if (partial)
            list.PopClip();
    }

    private void DrawWhole(DrawList list, Rect area, Color color)
    {
        if (Sprite is null)
        {
            // The modes that keep a sprite's shape are for icons, and a missing icon is an empty place.
            if (Mode is not (EImageMode.Centered or EImageMode.Fit or EImageMode.Pivoted))
                list.Fill(area, color);
            return;
        }

        Vector2 ratio = area.Size / Sprite.Size;
        switch (Mode)
        {
            case EImageMode.Tiled:
                list.Tiled(Sprite, area, color);
                break;
            case EImageMode.Centered:
                list.Sprite(Sprite, Centered(area, Sprite.Size), color);
                break;
            case EImageMode.Fit:
                list.Sprite(Sprite, Centered(area, Sprite.Size * MathF.Min(ratio.X, ratio.Y)), color);
                break;
            case EImageMode.Cover:
                list.Sprite(Sprite, Centered(area, Sprite.Size * MathF.Max(ratio.X, ratio.Y)), color);
                break;
            case EImageMode.Pivoted:
                var fromCorner = new Vector2(Sprite.Pivot.X, Sprite.Size.Y - Sprite.Pivot.Y);
                list.Sprite(Sprite, new Rect(Vector2.Round(area.Center - fromCorner), Sprite.Size), color);
                break;
            default:
                list.Sliced(Sprite, area, color);
                break;
        }
    }

    private static Rect Centered(Rect area, Vector2 size) => new(area.Min + Vector2.Round((area.Size - size) / 2f), size);

    private Rect FilledPart(Rect area)
    {
        bool horizontal = FillOrigin is EFillOrigin.Left or EFillOrigin.Right;
        Vector2 share = horizontal ? new Vector2(_fillAmount, 1f) : new Vector2(1f, _fillAmount);
        Vector2 size = Vector2.Round(area.Size * share, MidpointRounding.ToPositiveInfinity);
        return new Rect(FillOrigin is EFillOrigin.Left or EFillOrigin.Bottom ? area.Min : area.Max - size, size);
    }
}
