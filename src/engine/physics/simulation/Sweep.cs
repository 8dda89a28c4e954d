namespace Umbrawake.Engine;

/// <summary>
/// Retraces a dynamic body's step and ends it at the first solid in its way, so that it neither passes through thin ground
/// nor sinks into it on landing. The velocity is left for the solver, which meets the contact in the next step.
/// </summary>
internal static class Sweep
{
    // A floor and a wall.
    private const int MostSurfaces = 2;

    public static void StopAtSolids(Rigidbody body)
    {
        if (body.Type != EBodyType.Dynamic || body.Travelled.Length() < Solver.RestDistance)
            return;

        // Both are measured from where the solver left the body.
        Vector2 from = -body.Travelled;
        Vector2 to = Vector2.Zero;
        for (int surface = 0; surface <= MostSurfaces; surface++)
        {
            if (!FindFirstHit(body, from, to, isWholeStep: surface == 0, out Vector2 stop, out Vector2 normal))
                break;

            from = stop + normal * Solver.RestDistance;
            to = surface == MostSurfaces ? from : to - normal * Vector2.Dot(to - from, normal);
        }

        if (to != Vector2.Zero)
            body.Correct(to);
    }

    private static bool FindFirstHit(
        Rigidbody body, Vector2 from, Vector2 to, bool isWholeStep, out Vector2 stop, out Vector2 normal)
    {
        (stop, normal) = (to, Vector2.Zero);
        float earliest = float.MaxValue;
        foreach (Collider own in body.Colliders)
        {
            if (own.IsTrigger)
                continue;

            var filter = new ContactFilter(Physics.World.LayersMetBy(own.Owner.Layer));
            foreach (ref readonly Convex piece in own.Pieces)
            {
                foreach (Collider other in Physics.World.Tree.Near(
                    piece.Min + Vector2.Min(from, to), piece.Max + Vector2.Max(from, to), filter))
                {
                    if (other.Body is { Type: EBodyType.Dynamic })
                        continue;

                    // A platform has moved too, so the way is retraced as it looked from there.
                    Vector2 start = from + (isWholeStep && other.Body is { } platform ? platform.Travelled : Vector2.Zero);

                    // A tumbling shape stood at another angle then, so only what no turn changes can be retraced.
                    if (!Meets(body.CanTumble ? piece.InnerCircle() : piece, start, to, other, out RaycastHit hit))
                        continue;

                    float share = hit.Distance / Vector2.Distance(start, to);
                    if (share < earliest)
                        (earliest, stop, normal) = (share, Vector2.Lerp(start, to, share), hit.Normal);
                }
            }
        }
        return normal != Vector2.Zero;
    }

    private static bool Meets(in Convex piece, Vector2 from, Vector2 to, Collider other, out RaycastHit hit)
    {
        Convex core = piece.Inset(Solver.Inset).Transformed(Matrix3x2.CreateTranslation(from));
        return other.CastAtSurface(core, (to - from).Normalized(), Vector2.Distance(from, to), out hit)
            && (!other.IsOneWay || (hit.Normal.Y > Solver.FloorNormal && !other.Overlaps(core)));
    }
}
