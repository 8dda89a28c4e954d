namespace Umbrawake.Engine;

/// <summary>Draws the cells of a grid that are in view. The object stands at the grid's bottom left corner.</summary>
public sealed class TilemapRenderer : Renderer
{
    [Authored] public TileGrid Grid { get; set; } = new(0, 0);

    [Authored] public float CellSize { get; set; } = 0.32f;

    /// <summary>Where in its cell a sprite's pivot is put, as fractions from the bottom left.</summary>
    [Authored] public Vector2 Anchor { get; set; } = new(0.5f);

    /// <summary>Only the part of the grid that has sprites: a grid that lies mostly empty is drawn, and held, only there.</summary>
    protected internal override Rect LocalBounds => Grid.FilledCells is { Width: > 0 } cells
        ? new Rect(cells.Min * CellSize, cells.Size * CellSize).Grown(new Vector2(Grid.Reach))
        : default;

    protected internal override void Draw(DrawList list)
    {
        if (!Matrix3x2.Invert(list.Transform, out Matrix3x2 toLocal))
            return;
        Rect seen = Geometry.Enclose(list.Viewport, toLocal).Grown(new Vector2(Grid.Reach));
        int right = Math.Min((int)(seen.MaxX / CellSize), Grid.Width - 1);
        int top = Math.Min((int)(seen.MaxY / CellSize), Grid.Height - 1);
        for (int y = Math.Max((int)(seen.Y / CellSize), 0); y <= top; y++)
        {
            for (int x = Math.Max((int)(seen.X / CellSize), 0); x <= right; x++)
            {
                if (Grid[x, y] is ({ } sprite, var tint))
                    list.Sprite(sprite, sprite.Bounds.Moved((new Vector2(x, y) + Anchor) * CellSize), tint * Color);
            }
        }
    }
}
