namespace Umbrawake.Foundation;

/// <summary>A chunk's own rectangle, and those around it at which it is switched and loaded as the view comes and goes.</summary>
public record struct SceneBounds(Rect LoadBox, Rect EnableBox, Rect BoundingBox, Rect DisableBox, Rect UnloadBox)
{
    /// <summary>Nests the boxes one step apart, so that a view that wavers on one edge switches nothing back and forth.</summary>
    public static SceneBounds Around(Rect box, Vector2 step) =>
        new(box.Grown(step * 3f), box.Grown(step), box, box.Grown(step * 2f), box.Grown(step * 4f));
}
