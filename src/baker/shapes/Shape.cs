/*
 * Builds areas as distance functions and combines them by wrapping one function in another, so
 * nothing is measured until a point is asked for. The sign decides what is covered; the amount is
 * exact for some shapes and only approximate for others. Relief tests pixels only around the box
 * from Min to Max, so whatever moves an edge outwards must widen the box as well. Shapes are made
 * in their own frame, and Transformed takes them into another.
 */
namespace Umbrawake.Baker;

/// <summary>An area of the plane: a box that holds it, and a function that is negative inside it.</summary>
public sealed record Shape(Vector2 Min, Vector2 Max, Func<Vector2, float> Distance)
{
    private const int CurveSteps = 6;

    public static Shape Ball(Vector2 centre, Vector2 radii)
    {
        // A radius of zero or less would break the division below.
        radii = Vector2.Max(radii, new Vector2(0.01f));
        float least = Math.Min(radii.X, radii.Y);
        // The distance is true for a circle but too short along the longer axis of an ellipse:
        // with radii 10 and 5, a point 2 beyond the long end measures 0.2 * 5 = 1.
        return new Shape(centre - radii, centre + radii, point => (((point - centre) / radii).Length() - 1f) * least);
    }

    public static Shape Box(Vector2 corner, Vector2 opposite, float rounding)
    {
        Vector2 centre = (corner + opposite) / 2f, half = Vector2.Abs(opposite - corner) / 2f;
        return new Shape(centre - half, centre + half, point =>
        {
            // Measured from a box that is smaller by the rounding, which is taken off again at the
            // end. With half sides of 5 and a rounding of 2, the corner gives 2,2 and so 2.83 - 2
            // = 0.83, just outside.
            Vector2 beyond = Vector2.Abs(point - centre) - half + new Vector2(rounding);
            return Vector2.Max(beyond, Vector2.Zero).Length() + Math.Min(Math.Max(beyond.X, beyond.Y), 0f) - rounding;
        });
    }

    /// <summary>A thick line through the points, whose radius runs through the given values.</summary>
    public static Shape Capsule(Vector2[] points, float[] radii)
    {
        // Radii are spread by the number of points, not by length along the line. The inner
        // maximum keeps a single point from dividing zero by zero.
        float[] radiusAt = [.. points.Select((_, index) => Formula.Along(radii, index / Math.Max(points.Length - 1f, 1f)))];
        return Around(points, radii.Max(), point =>
        {
            // The ball around the first point is all there is when only one point is given. There
            // must be at least one.
            float nearest = Vector2.Distance(point, points[0]) - radiusAt[0];
            for (int index = 1; index < points.Length; index++)
            {
                float distance = ToSegment(point, points[index - 1], points[index], out float along);
                nearest = Math.Min(nearest, distance - float.Lerp(radiusAt[index - 1], radiusAt[index], along));
            }
            return nearest;
        });
    }

    public static Shape Polygon(Vector2[] corners) => Around(corners, 0f, point =>
    {
        float nearest = float.MaxValue;
        bool inside = false;
        Vector2 from = corners[^1];
        foreach (Vector2 to in corners)
        {
            nearest = Math.Min(nearest, ToSegment(point, from, to, out _));
            // Each edge that crosses the level of the point to its right flips the answer, so an
            // odd number means inside. In a square from 0,0 to 4,4 the point 1,1 has one such
            // edge, at x = 4. A level edge fails the first test, which keeps the division from
            // meeting zero.
            inside ^= from.Y > point.Y != to.Y > point.Y
                && point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
            from = to;
        }
        return inside ? -nearest : nearest;
    });

    /// <summary>Part of a ring, growing inwards from its radii; the width runs through the given values along the arc.</summary>
    public static Shape Ring(Vector2 centre, Vector2 radii, float[] widths, float fromDegrees, float toDegrees)
    {
        Shape disc = Ball(centre, radii);
        float sweep = toDegrees - fromDegrees;
        return disc with
        {
            Distance = point =>
            {
                Vector2 spoke = (point - centre) / radii;
                // The angle is counted from the start in the direction of the sweep. The remainder
                // is taken twice because it keeps the sign of a negative angle. From 90 to -90, a
                // spoke at 0 has turned 90 of 180 degrees, so it is halfway along.
                float turned = (Plane.Degrees(spoke) - fromDegrees) * Math.Sign(sweep);
                float along = (((turned % 360f) + 360f) % 360f) / Math.Abs(sweep);
                // Depth below the outer edge, along the spoke: in a circle of 10, a point 8 from
                // the centre lies 2 deep, and with a width of 3 the result is -1.
                float depth = (1f - spoke.Length()) * (Vector2.Distance(point, centre) / Math.Max(spoke.Length(), 0.001f));
                // The 99 only means "outside". A sweep of zero also ends there, since its division
                // gives no value up to 1.
                return along <= 1f && spoke != Vector2.Zero ? Math.Max(-depth, depth - Formula.Along(widths, along)) : 99f;
            },
        };
    }

    /// <summary>A polygon whose corners take the given radii in turn: a star from two, a cog from four.</summary>
    public static Shape Star(Vector2 centre, float[] radii, int points)
    {
        // Five points with two radii make ten corners, 36 degrees apart, the first straight up.
        // Fewer than three would enclose nothing.
        int corners = Math.Max(3, points * radii.Length);
        return Polygon([.. Enumerable.Range(0, corners)
            .Select(corner => centre + (Plane.Direction(90f + (360f * corner / corners)) * radii[corner % radii.Length]))]);
    }

    /// <summary>A doorway: a box whose top is round at a rise of half its width, and pointed at a greater one.</summary>
    public static Shape Arch(Vector2 corner, Vector2 opposite, float? rise)
    {
        Shape box = Box(corner, opposite, 0f);
        float half = (box.Max.X - box.Min.X) / 2f, height = rise ?? (half * 1.45f);
        // The arc's centre lies on the spring line, radius - half beyond the middle, so that the
        // arc meets both the wall and the tip. Half a width of 10 and a rise of 14.5 give a radius
        // of about 15.5. A rise below half the width uses an ellipse instead.
        float radius = ((half * half) + (height * height)) / (2f * half), spring = box.Max.Y - height;
        return box with
        {
            Distance = point =>
            {
                var fromSpring = new Vector2(Math.Abs(point.X - box.Min.X - half), point.Y - spring);
                return fromSpring.Y <= 0f ? box.Distance(point)
                    : height < half ? ((fromSpring / new Vector2(half, height)).Length() - 1f) * height
                    : (fromSpring + new Vector2(radius - half, 0f)).Length() - radius;
            },
        };
    }

    /// <summary>A tongue of fire with two lesser ones. It comes round to the same outline when the phase gains 1.</summary>
    public static Shape Flame(Vector2 foot, float radius, float height, float phase)
    {
        return Tongue(0f, 1f, phase).Union(Tongue(-0.5f, 0.6f, phase + 0.37f)).Union(Tongue(0.5f, 0.55f, phase + 0.71f));

        Shape Tongue(float side, float size, float time)
        {
            // The height swings twice per phase and the sway below once, so both close at a whole
            // phase. The sway is zero at the foot and grows upwards.
            float reach = (height - radius) * size * (0.9f + (0.16f * MathF.Sin(time * 2f * MathF.Tau)));
            Vector2[] spine = [.. Enumerable.Range(0, 7).Select(step => step / 6f).Select(up => foot + new Vector2(
                radius * ((side * (1f + (0.5f * up))) + (0.45f * up * MathF.Sin(((up * 0.8f) - time) * MathF.Tau))),
                radius + (reach * up)))];
            return Capsule(spine, [radius * size, radius * size * 0.75f, radius * size * 0.35f, 0.4f]);
        }
    }

    /// <summary>Points along a smooth curve through the given ones.</summary>
    public static Vector2[] Curve(Vector2[] points, bool closed)
    {
        // A closed curve ends on its first point again; three open points make 2 spans and 13
        // points. A single open point comes back alone.
        int spans = closed ? points.Length : points.Length - 1;
        return [.. Enumerable.Range(0, (spans * CurveSteps) + 1).Select(step =>
        {
            int span = step / CurveSteps;
            float t = step % CurveSteps / (float)CurveSteps;
            Vector2 a = At(span - 1), b = At(span), c = At(span + 1), d = At(span + 2);
            return b + (0.5f * t * (c - a + (t * ((2f * a) - (5f * b) + (4f * c) - d + (t * ((3f * (b - c)) + d - a))))));
        })];

        Vector2 At(int index) =>
            points[closed ? (index + points.Length) % points.Length : Math.Clamp(index, 0, points.Length - 1)];
    }

    public Shape Union(Shape other) =>
        new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max), point => Math.Min(Distance(point), other.Distance(point)));

    /// <summary>
    /// The box grows by the amount because a noise value of 0 lowers the distance by exactly that.
    /// </summary>
    public Shape Roughened(float amount, float size, int seed) => new(
        Min - new Vector2(amount),
        Max + new Vector2(amount),
        point => Distance(point) + (amount * ((2f * Noise.Rough(point.X / size, point.Y / size, seed)) - 1f)));

    public Shape Transformed(Matrix3x2 matrix)
    {
        // A frame squashed flat cannot be undone, so the shape covers nothing.
        if (!Matrix3x2.Invert(matrix, out Matrix3x2 inverse))
            return new Shape(matrix.Translation, matrix.Translation, _ => 1f);
        // All four corners are needed, since a turn can make any of them the outermost. Distances
        // stay in the units of the old frame; only their sign carries over unchanged.
        Vector2[] corners = [Min, Max, new(Min.X, Max.Y), new(Max.X, Min.Y)];
        Vector2[] moved = [.. corners.Select(corner => Vector2.Transform(corner, matrix))];
        return Around(moved, 0f, point => Distance(Vector2.Transform(point, inverse)));
    }

    private static Shape Around(Vector2[] points, float margin, Func<Vector2, float> distance) =>
        new(points.Aggregate(Vector2.Min) - new Vector2(margin), points.Aggregate(Vector2.Max) + new Vector2(margin), distance);

    private static float ToSegment(Vector2 point, Vector2 from, Vector2 to, out float along)
    {
        Vector2 span = to - from;
        // The lower limit lets a segment of no length count as its starting point.
        along = Math.Clamp(Vector2.Dot(point - from, span) / Math.Max(span.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(point, from + (span * along));
    }
}
