/*
 * Shapes a hanging strip of cloth for one frame. Spine walks from root to tip in equal links,
 * bending each by wind, stiffness and ripple, and Hang then sets the width on both sides and
 * closes the outline with a ragged hem. Points, lengths and radii are brought into the picture's
 * frame first, because wind and ground are given there. No state is kept between calls; the
 * trailing comes from the "lag" variables.
 */
namespace Umbrawake.Baker;

/// <summary>A cape, a plume or a banner: a strip that hangs from a point, streams in the wind and ripples.</summary>
public static class Cloth
{
    private const int Links = 10;

    /// <summary>
    /// The strip in the picture's own frame. Its root feels "wind" and its tip the previous frame's, so it trails.
    /// </summary>
    public static Shape Hang(Statement line, Vector2 anchor, Pen pen)
    {
        Variables variables = pen.Variables;
        float scale = Plane.Scale(pen.Frame);
        float[] radii = [.. (line.Numbers("r", variables) ?? [2f, 4f]).Select(radius => radius * scale)];
        Vector2[] spine = Spine(line, Vector2.Transform(anchor, pen.Frame), pen, radii);
        int rags = (int)line.Number("rags", variables, 3f);

        var sides = new Vector2[spine.Length];
        for (int link = 0; link <= Links; link++)
        {
            // The direction is taken across both neighbours, or the single one at an end. The tiny
            // offset guards against normalising a zero vector when these points coincide.
            Vector2 along =
                Vector2.Normalize(spine[Math.Min(link + 1, Links)] - spine[Math.Max(link - 1, 0)] + new Vector2(1e-4f));
            sides[link] = new Vector2(-along.Y, along.X) * Formula.Along(radii, link / (float)Links);
        }
        // Corners alternate between notches higher up and points at the tip. Three rags give links
        // 8, 10 and 7, so two uneven notches with a point between them; fewer than two rags give a
        // straight hem.
        IEnumerable<Vector2> hem = Enumerable.Range(1, Math.Max(0, (2 * rags) - 3)).Select(corner =>
        {
            int link = Links - (corner % 2 == 1 ? 2 + (corner / 2 % 2) : 0);
            return spine[link] + (sides[link] * (1f - (corner / (rags - 1f))));
        });
        // The order goes down one side, across the hem and back up the other, so the outline does
        // not cross itself. The ball rounds off the root.
        return Shape.Polygon([.. spine.Zip(sides, Vector2.Add), .. hem, .. spine.Zip(sides, Vector2.Subtract).Reverse()])
            .Union(Shape.Ball(spine[0], new Vector2(radii[0])));
    }

    private static Vector2[] Spine(Statement line, Vector2 root, Pen pen, float[] radii)
    {
        Variables variables = pen.Variables;
        float step = line.Number("length", variables, 20f) * Plane.Scale(pen.Frame) / Links;
        float stiffness = line.Number("stiff", variables, 0.25f), phase = variables["t"] + line.Number("phase", variables);
        Vector2 rootDirection =
            Vector2.Normalize(Vector2.TransformNormal(Plane.Direction(line.Number("hang", variables, -110f)), pen.Frame));
        // Without a "lag" point the present wind serves the whole strip.
        Vector2 wind = variables.Point("wind"), earlierWind = variables.Find("lag.x") is null ? wind : variables.Point("lag");

        var spine = new Vector2[Links + 1];
        spine[0] = root;
        for (int link = 1; link <= Links; link++)
        {
            float along = link / (float)Links;
            Vector2 blown = Vector2.Lerp(wind, earlierWind, along * 0.7f);
            // The slight pull to the left also keeps this from being a zero vector when the wind
            // exactly cancels the weight.
            Vector2 pull = Vector2.Normalize(blown + new Vector2(-0.01f, -1f));
            // In degrees: still at the root, widest at the tip, and capped at 34 before that
            // scaling.
            float ripple = Math.Min(7f + (11f * blown.Length()), 34f) * along * MathF.Sin(((along * 0.9f) - phase) * MathF.Tau);
            // The root's direction fades along the strip. With stiffness 0.25 its share is 0.25
            // halfway down and about 0.06 at the tip.
            Vector2 direction = Vector2.Lerp(pull, rootDirection, MathF.Pow(stiffness, along * 2f));
            spine[link] = spine[link - 1] + (Plane.Direction(Plane.Degrees(direction) + ripple) * step);

            // On the ground the cloth spreads backwards instead of sinking in.
            float floor = Formula.Along(radii, along) * 0.5f;
            // The ground is at height 0. A link that sinks below half its radius is laid at that
            // height, a little behind the link before it.
            if (variables["grounded"] > 0f && spine[link].Y < floor)
                spine[link] = new Vector2(spine[link - 1].X - (step * 0.8f), floor);
        }
        return spine;
    }
}
