/*
 * Walks a canvas's object tree by recursion, in opposite orders. Draw paints a node before its
 * children and the first child before the last, so later siblings cover earlier ones; Hit tries
 * the last child first and the node itself after them all. Both skip inactive children and arrange
 * the rest before resolving their rectangles.
 */
namespace Umbrawake.Engine;

/// <summary>The two walks down a canvas: drawing it, and finding what lies under a pointer.</summary>
internal static class UiTree
{
    public static void Draw(DrawList list, SceneObject node, Rect area, Matrix3x2 transform, float alpha, bool clips)
    {
        if (node.Get<UiGroup>() is { Enabled: true } group)
            alpha *= group.Alpha;
        // Alpha multiplies on the way down, 0.5 inside 0.5 giving 0.25, so nothing below a zero
        // can show.
        if (alpha <= 0f)
            return;

        list.Transform = transform;
        if (clips)
            list.PushClip(area);
        if (node.Get<UiGraphic>() is { Enabled: true } graphic)
        {
            Color color = graphic.Color * graphic.Tint;
            graphic.Draw(list, area, color.WithAlpha(color.A * alpha));
        }

        UiLayout.ArrangeChildren(node, area.Size);
        for (int i = 0; i < node.Children.Count; i++)
        {
            SceneObject child = node.Children[i];
            if (child.IsActive)
            {
                UiRect rect = UiRect.Of(child);
                Rect childArea = rect.Resolve(area, out Matrix3x2 toParent);
                // The left matrix applies first: a point goes from child to parent, then onward
                // through the parent's transform.
                Draw(list, child, childArea, toParent * transform, alpha, rect.Clips);
            }
        }

        if (clips)
            list.PopClip();
    }

    /// <summary>The frontmost object that listens to pointers or blocks them at a point of the node's own space.</summary>
    public static SceneObject? Hit(SceneObject node, Rect area, Vector2 point, bool clips)
    {
        bool inside = area.Contains(point);
        // Without clipping, children that reach outside this rectangle can still be hit.
        if (clips && !inside)
            return null;

        UiLayout.ArrangeChildren(node, area.Size);
        for (int i = node.Children.Count - 1; i >= 0; i--)
        {
            SceneObject child = node.Children[i];
            if (!child.IsActive)
                continue;

            UiRect rect = UiRect.Of(child);
            Rect childArea = rect.Resolve(area, out Matrix3x2 toParent);
            // A transform with no inverse, such as a scale of zero, leaves its child out.
            if (Matrix3x2.Invert(toParent, out Matrix3x2 toChild)
                && Hit(child, childArea, Vector2.Transform(point, toChild), rect.Clips) is { } found)
            {
                return found;
            }
        }
        return inside && TakesPointers(node) ? node : null;
    }

    private static bool TakesPointers(SceneObject node)
    {
        for (int i = 0; i < node.Components.Length; i++)
        {
            if (node.Components[i] is { Enabled: true } and (IPointerListener or UiGraphic { BlocksPointer: true }))
                return true;
        }
        return false;
    }
}
