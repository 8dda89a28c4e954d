namespace Umbrawake.Enemies;

/// <summary>What the leapers share: a landing that keeps the body out of walls, and an arc that keeps under the ceiling.</summary>
internal static class LeapLanding
{
    /// <summary>A little more than nothing, so that a body set beside a wall does not touch it.</summary>
    private const float WallGap = 0.02f;

    private const float WallNormal = 0.7f;

    private static ContactFilter Level => Constants.Physics.LevelCollisionsContactFilter;

    public static bool Cast(Vector2 origin, Vector2 way, float length, out RaycastHit hit) =>
        Physics.Raycast(origin, way, length, Level, out hit);

    /// <summary>
    /// Where a ray stopped at a wall, a body placed there would stand half inside it, so it lands its half width short.
    /// </summary>
    public static Vector2 ShortOfWall(RaycastHit hit, float halfWidth) =>
        MathF.Abs(hit.Normal.X) > WallNormal ? hit.Point + new Vector2(hit.Normal.X * (halfWidth + WallGap), 0f) : hit.Point;

    /// <summary>How much of the arc's height fits under the ceilings over the start and the landing, from 0 to 1.</summary>
    public static float ArcRoom(Vector2 start, Vector2 landing, float bodyHeight, float arcHeight)
    {
        if (arcHeight <= 0f)
            return 1f;

        float room = MathF.Min(Headroom(start, bodyHeight, arcHeight), Headroom(landing, bodyHeight, arcHeight));
        return MathUtil.Clamp01(room / arcHeight);
    }

    private static float Headroom(Vector2 feet, float bodyHeight, float arcHeight)
    {
        Vector2 top = feet + new Vector2(0f, bodyHeight);
        return Cast(top, Vector2.UnitY, arcHeight, out RaycastHit hit) ? hit.Distance : arcHeight;
    }
}
