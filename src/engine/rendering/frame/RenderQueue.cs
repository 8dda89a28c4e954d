using System.Runtime.InteropServices;

namespace Umbrawake.Engine;

/// <summary>The enabled renderers, and the work of putting those that a camera sees into a list in their order.</summary>
internal static class RenderQueue
{
    private const int SecondParts = int.MaxValue;

    private static readonly List<Renderer> Renderers = [];
    private static readonly List<Item> Seen = [];
    private static long _nextSequence;

    public static void Add(Renderer renderer)
    {
        renderer.Slot = Renderers.Count;
        renderer.Sequence = _nextSequence++;
        Renderers.Add(renderer);
    }

    public static void Remove(Renderer renderer)
    {
        if (renderer.Slot < 0)
            return;
        Renderer last = Renderers[^1];
        Renderers[renderer.Slot] = last;
        last.Slot = renderer.Slot;
        Renderers.RemoveAt(Renderers.Count - 1);
        renderer.Slot = -1;
    }

    /// <summary>Draws a part of the world into a list that has been begun; its middle becomes the middle of the list.</summary>
    public static void Draw(DrawList list, Camera camera, Vector2 centre, float pixelsPerUnit)
    {
        Collect(camera, Rect.FromCenter(centre, list.Viewport.Size / pixelsPerUnit));
        Vector2 middle = Vector2.Truncate(list.Viewport.Size / 2f);
        Vector2 snappedCentre = DrawList.Snap(centre * pixelsPerUnit);
        foreach (ref readonly Item item in CollectionsMarshal.AsSpan(Seen))
        {
            Renderer renderer = item.Renderer;
            Matrix3x2 placement = renderer.Placement;
            Vector2 place = placement.Translation;
            Vector2 pixel = (place - centre) * pixelsPerUnit;

            // What stands still is rounded in the world, and so scrolls as one piece. What moves is rounded as the camera
            // sees it, so that the hero and the parallax layers, which travel with the camera, never jitter against it.
            bool standsStill = place == renderer.LastDrawnAt;
            if (list.Snaps)
                pixel = standsStill ? DrawList.Snap(place * pixelsPerUnit) - snappedCentre : DrawList.Snap(pixel);
            renderer.LastDrawnAt = place;

            list.Transform = (placement * pixelsPerUnit) with { Translation = middle + pixel };
            list.SetMaterial(renderer.Material, renderer.Overrides, renderer.Masking);
            try
            {
                if (item.Order == SecondParts)
                    renderer.DrawAgain(list);
                else
                    renderer.Draw(list);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, renderer);
            }
        }
    }

    private static void Collect(Camera camera, Rect view)
    {
        Seen.Clear();
        foreach (Renderer renderer in Renderers)
        {
            if (renderer.Alpha <= 0f || !camera.Shows(renderer) || !renderer.Bounds.Overlaps(view))
                continue;
            int layer = renderer.Masking == EMaskInteraction.Defines ? -1 : (int)renderer.SortingLayer;
            Seen.Add(new Item(renderer, layer, renderer.SortingOrder, renderer.Owner.Depth));
            if (renderer.DrawsAgain)
                Seen.Add(new Item(renderer, layer, SecondParts, renderer.Owner.Depth));
        }
        CollectionsMarshal.AsSpan(Seen).Sort();
    }

    [ResetOnBoot]
    private static void Reset()
    {
        Renderers.Clear();
        Seen.Clear();
        _nextSequence = 0;
    }

    private readonly record struct Item(Renderer Renderer, int Layer, int Order, float Depth) : IComparable<Item>
    {
        public int CompareTo(Item other) =>
            Layer != other.Layer ? Layer.CompareTo(other.Layer)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Depth != other.Depth ? other.Depth.CompareTo(Depth)
            : Renderer.Sequence.CompareTo(other.Renderer.Sequence);
    }
}
