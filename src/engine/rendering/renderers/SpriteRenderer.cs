namespace Umbrawake.Engine;

public enum ESpriteMode
{
    Simple,
    Sliced,
    Tiled,
}

/// <summary>Shows a sprite with its pivot at the object's position.</summary>
public class SpriteRenderer : Renderer, ISparePart
{
    // What a kept effect's showers change on it is set back by the spares; a derived renderer may hold more.
    bool ISparePart.IsReusable => GetType() == typeof(SpriteRenderer);

    bool ISparePart.EndsItsObject => false;

    /// <summary>Setting it marks its sheet as wanted, so that a figure which has left the atlas is read again before it shows.</summary>
    [Authored]
    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            value?.Sheet?.Use();
        }
    }

    [Authored] public bool FlipX { get; set; }

    [Authored] public bool FlipY { get; set; }

    [Authored] public ESpriteMode Mode { get; set; }

    /// <summary>What a sliced or tiled sprite covers, in world units. Zero along an axis keeps the sprite's own size.</summary>
    [Authored] public Vector2 Size { get; set; }

    protected internal override Matrix3x2 Placement =>
        FlipX || FlipY ? Matrix3x2.CreateScale(FlipX ? -1f : 1f, FlipY ? -1f : 1f) * base.Placement : base.Placement;

    protected internal override Rect LocalBounds
    {
        get
        {
            Rect area = Area;
            return area.Grown(new Vector2((Material?.Margin ?? 0f) * MathF.Max(area.Width, area.Height)));
        }
    }

    private Rect Area
    {
        get
        {
            Rect own = Sprite?.Bounds ?? default;
            if (Mode == ESpriteMode.Simple || Sprite is null)
                return own;
            var size = new Vector2(Size.X != 0f ? Size.X : own.Width, Size.Y != 0f ? Size.Y : own.Height);
            return Rect.FromCorners(own.Min / own.Size * size, own.Max / own.Size * size);
        }
    }

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is null)
            return;
        if (Mode == ESpriteMode.Simple)
            list.Sprite(Sprite, Area, Color);
        else if (Mode == ESpriteMode.Sliced)
            list.Sliced(Sprite, Area, Color, 1f / Sprite.PixelsPerUnit);
        else
            list.Tiled(Sprite, Area, Color, 1f / Sprite.PixelsPerUnit);
    }
}
