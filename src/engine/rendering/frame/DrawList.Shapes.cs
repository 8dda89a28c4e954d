namespace Umbrawake.Engine;

public sealed partial class DrawList
{
    // Keeps rounding error from adding a last tile of no width.
    private const float SmallestTile = 1e-4f;

    // A frame that no texel lies outside of.
    private const float Boundless = 1e6f;

    /// <summary>Stretches a sprite over an area.</summary>
    public void Sprite(Sprite sprite, Rect area, Color color)
    {
        if (!IsHere(sprite))
            return;
        float margin = _state.Material.Margin * MathF.Max(sprite.Rect.Width, sprite.Rect.Height);
        if (margin == 0f)
        {
            Quad(sprite.Texture, sprite.Rect, area, color);
            return;
        }
        Vector2 growth = area.Size / sprite.Size * margin;
        Quad(sprite.Texture, sprite.Rect, sprite.Rect.Grown(new Vector2(margin)), area.Grown(growth), color);
    }

    /// <summary>Draws only a part of the stretched sprite, given in fractions of the area from its bottom left.</summary>
    public void Part(Sprite sprite, Rect area, Rect part, Color color)
    {
        if (!IsHere(sprite))
            return;
        Rect texels = Geometry.Portion(sprite.Rect, new Rect(part.X, 1f - part.MaxY, part.Width, part.Height));
        Quad(sprite.Texture, sprite.Rect, texels, Geometry.Portion(area, part), color);
    }

    /// <summary>Fills an area with a sprite whose border keeps its size and whose middle stretches.</summary>
    public void Sliced(Sprite sprite, Rect area, Color color, float pixelSize = 1f) =>
        NineParts(sprite, area, color, pixelSize, tiles: false);

    /// <summary>Fills an area with a sprite whose border keeps its size and whose middle repeats.</summary>
    public void Tiled(Sprite sprite, Rect area, Color color, float pixelSize = 1f) =>
        NineParts(sprite, area, color, pixelSize, tiles: true);

    public void Fill(Rect area, Color color) => Quad(Engine.Sprite.White.Texture, Engine.Sprite.White.Rect, area, color);

    public void Line(Vector2 from, Vector2 to, float width, Color color)
    {
        Vector2 side = Geometry.Normal(from, to) * (width / 2f);
        Quad(
            Engine.Sprite.White,
            new Corner(from - side, default, color),
            new Corner(to - side, default, color),
            new Corner(to + side, default, color),
            new Corner(from + side, default, color));
    }

    /// <summary>Repeats a sprite at its size in the world along a segment, with its pivot's height on the segment.</summary>
    public void Strip(Sprite sprite, Vector2 from, Vector2 to, Color color)
    {
        Matrix3x2 outer = Transform;
        Transform = Matrix3x2.CreateRotation((to - from).Angle() * MathUtil.DegreesToRadians)
            * Matrix3x2.CreateTranslation(from) * outer;
        Tiled(sprite, sprite.Bounds with { X = 0f, Width = Vector2.Distance(from, to) }, color, 1f / Engine.Sprite.PixelsPerUnit);
        Transform = outer;
    }

    /// <summary>Fills a triangle, given in world units, with a repeating texture.</summary>
    public void Triangle(Texture pattern, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        Span<Vertex> quad = AddQuad(pattern);
        ReadOnlySpan<Vector2> corners = [a, b, c, c];
        for (int i = 0; i < VerticesPerQuad; i++)
        {
            quad[i] = new Vertex
            {
                Position = Vector2.Transform(corners[i], Transform),
                Texel = corners[i].WithY(-corners[i].Y) * Engine.Sprite.PixelsPerUnit,
                Frame = new Vector4(-Boundless, -Boundless, Boundless, Boundless),
                Color = Pack(color),
            };
        }
    }

    /// <summary>Whether any of an area of the current space falls on the target.</summary>
    public bool Shows(Rect area) => Geometry.Enclose(area, Transform).Overlaps(Viewport);

    private void NineParts(Sprite sprite, Rect area, Color color, float pixelSize, bool tiles)
    {
        if (!IsHere(sprite))
            return;
        Vector4 border = sprite.Border;
        Rect frame = sprite.Rect;
        ReadOnlySpan<float> u = [frame.X, frame.X + border.X, frame.MaxX - border.Z, frame.MaxX];
        ReadOnlySpan<float> v = [frame.MaxY, frame.MaxY - border.W, frame.Y + border.Y, frame.Y];

        // Borders shrink together when the area is smaller than they are.
        float across = MathF.Min(pixelSize, area.Width / MathF.Max(border.X + border.Z, 1f));
        float up = MathF.Min(pixelSize, area.Height / MathF.Max(border.Y + border.W, 1f));
        ReadOnlySpan<float> x = [area.X, area.X + border.X * across, area.MaxX - border.Z * across, area.MaxX];
        ReadOnlySpan<float> y = [area.Y, area.Y + border.W * up, area.MaxY - border.Y * up, area.MaxY];

        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var texels = new Rect(u[column], v[row + 1], u[column + 1] - u[column], v[row] - v[row + 1]);
                var cell = new Rect(x[column], y[row], x[column + 1] - x[column], y[row + 1] - y[row]);
                if (texels.Width > 0f && texels.Height > 0f)
                {
                    var step = new Vector2(
                        tiles && column == 1 ? texels.Width * pixelSize : cell.Width,
                        tiles && row == 1 ? texels.Height * pixelSize : cell.Height);
                    Repeat(sprite, texels, cell, step, color);
                }
            }
        }
    }

    private void Repeat(Sprite sprite, Rect texels, Rect area, Vector2 step, Color color)
    {
        for (int row = 0; row * step.Y < area.Height - SmallestTile; row++)
        {
            float height = MathF.Min(step.Y, area.Height - row * step.Y);
            for (int column = 0; column * step.X < area.Width - SmallestTile; column++)
            {
                float width = MathF.Min(step.X, area.Width - column * step.X);
                var tile = new Rect(area.X + column * step.X, area.Y + row * step.Y, width, height);
                if (Shows(tile))
                {
                    Rect part = Geometry.Portion(texels, new Rect(0f, 1f - height / step.Y, width / step.X, height / step.Y));
                    Quad(sprite.Texture, sprite.Rect, part, tile, color);
                }
            }
        }
    }
}
