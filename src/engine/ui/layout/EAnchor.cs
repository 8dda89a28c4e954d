namespace Umbrawake.Engine;

/// <summary>The usual ways of pinning a rectangle to its parent.</summary>
public enum EAnchor
{
    Fill,
    Center,
    Left,
    Right,
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,

    /// <summary>Along the whole top edge; the other edges likewise.</summary>
    TopEdge,
    BottomEdge,
    LeftEdge,
    RightEdge,
}

/// <summary>The points of the unit square that the anchors stand for, y up.</summary>
public static class AnchorExtensions
{
    public static Vector2 Point(this EAnchor anchor) => anchor switch
    {
        EAnchor.Left or EAnchor.LeftEdge => new Vector2(0f, 0.5f),
        EAnchor.Right or EAnchor.RightEdge => new Vector2(1f, 0.5f),
        EAnchor.Top or EAnchor.TopEdge => new Vector2(0.5f, 1f),
        EAnchor.Bottom or EAnchor.BottomEdge => new Vector2(0.5f, 0f),
        EAnchor.TopLeft => new Vector2(0f, 1f),
        EAnchor.TopRight => Vector2.One,
        EAnchor.BottomLeft => Vector2.Zero,
        EAnchor.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f),
    };

    /// <summary>1 on each axis along which the anchor stretches, else 0.</summary>
    public static Vector2 Stretch(this EAnchor anchor) => anchor switch
    {
        EAnchor.Fill => Vector2.One,
        EAnchor.TopEdge or EAnchor.BottomEdge => Vector2.UnitX,
        EAnchor.LeftEdge or EAnchor.RightEdge => Vector2.UnitY,
        _ => Vector2.Zero,
    };
}
