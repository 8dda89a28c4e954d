using System.Runtime.InteropServices;

namespace Umbrawake.Engine;

/// <summary>A line through given points: a beam, a rope or a chain.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    [Authored] public List<Vector2> Points { get; set; } = [Vector2.Zero, Vector2.Zero];

    /// <summary>Whether the points are places in the world rather than offsets from the object.</summary>
    [Authored] public bool InWorld { get; set; }

    /// <summary>Repeats the sprite at its own size along each segment, as the links of a chain.</summary>
    [Authored] public bool Tiled { get; set; }

    protected internal override Matrix3x2 Placement => InWorld ? Matrix3x2.Identity : base.Placement;

    protected override ReadOnlySpan<Vector2> Path => CollectionsMarshal.AsSpan(Points);

    protected internal override void Draw(DrawList list)
    {
        if (!Tiled || Sprite is null)
        {
            base.Draw(list);
            return;
        }
        for (int i = 1; i < Points.Count; i++)
            list.Strip(Sprite, Points[i - 1], Points[i], Gradient.Evaluate((i - 0.5f) / (Points.Count - 1)) * Color);
    }
}
