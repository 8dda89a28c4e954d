namespace Umbrawake.Engine;

/// <summary>
/// The physical world's settings and queries. A query fills the caller's buffer, nearest first and once for each collider, and
/// returns how many entries it filled. It sees what was moved only by its object where that stood at the latest step.
/// </summary>
public static class Physics
{
    public static Vector2 Gravity => World.Settings.Gravity;

    internal static PhysicsWorld World { get => field ??= new PhysicsWorld(); private set; }

    public static bool LayersCollide(int a, int b) => World.LayersMetBy(a).Contains(b);

    /// <summary>Makes two layers meet or ignore each other, as solids and as triggers.</summary>
    public static void SetLayersCollide(int a, int b, bool collide) => World.SetLayersMeet(a, b, collide);

    public static int Raycast(Vector2 origin, Vector2 direction, float distance, ContactFilter filter, Span<RaycastHit> hits) =>
        Cast(new Convex([origin]), direction, distance, filter, hits);

    /// <summary>Finds only the nearest hit.</summary>
    public static bool Raycast(Vector2 origin, Vector2 direction, float distance, ContactFilter filter, out RaycastHit hit)
    {
        hit = default;
        return Raycast(origin, direction, distance, filter, new Span<RaycastHit>(ref hit)) > 0;
    }

    public static int CircleCast(
        Vector2 center, float radius, Vector2 direction, float distance, ContactFilter filter, Span<RaycastHit> hits) =>
        Cast(new Convex([center], radius), direction, distance, filter, hits);

    public static int BoxCast(
        Vector2 center, Vector2 size, Vector2 direction, float distance, ContactFilter filter, Span<RaycastHit> hits) =>
        Cast(Convex.Box(center, size), direction, distance, filter, hits);

    public static int OverlapPoint(Vector2 point, ContactFilter filter, Span<Collider> found) =>
        Overlap(new Convex([point]), filter, found);

    public static int OverlapCircle(Vector2 center, float radius, ContactFilter filter, Span<Collider> found) =>
        Overlap(new Convex([center], radius), filter, found);

    public static int OverlapBox(Vector2 center, Vector2 size, ContactFilter filter, Span<Collider> found) =>
        Overlap(Convex.Box(center, size), filter, found);

    private static int Cast(in Convex shape, Vector2 direction, float distance, ContactFilter filter, Span<RaycastHit> hits)
    {
        direction = direction.Normalized();
        int count = 0;
        foreach (Collider collider in World.Along(shape, direction * distance, filter))
        {
            if (!collider.Cast(shape, direction, distance, out RaycastHit hit))
                continue;

            int place = count;
            while (place > 0 && hits[place - 1].Distance > hit.Distance)
                place--;
            Insert(hits, ref count, place, hit);
        }
        return count;
    }

    private static int Overlap(in Convex shape, ContactFilter filter, Span<Collider> found)
    {
        int count = 0;
        foreach (Collider collider in World.Along(shape, Vector2.Zero, filter))
        {
            if (!collider.Overlaps(shape))
                continue;

            float distance = Vector2.DistanceSquared(collider.Bounds.Center, shape.Center);
            int place = count;
            while (place > 0 && Vector2.DistanceSquared(found[place - 1].Bounds.Center, shape.Center) > distance)
                place--;
            Insert(found, ref count, place, collider);
        }
        return count;
    }

    /// <summary>In a full buffer the last entry falls off the end.</summary>
    private static void Insert<T>(Span<T> buffer, ref int count, int place, T entry)
    {
        if (place == buffer.Length)
            return;

        count = Math.Min(count + 1, buffer.Length);
        buffer[place..(count - 1)].CopyTo(buffer[(place + 1)..]);
        buffer[place] = entry;
    }

    [ResetOnBoot]
    private static void Reset() => World = null!;
}
