/*
 * Draws the streak of a strike by following a blade's tip through sampled poses. Draw finds the
 * tip for each pen, adds up the angle swept about a centre and fills three layers, each a crescent
 * or, for a small sweep, a spike. The points between the first and the last serve only to measure
 * the sweep; the outlines are built from the two ends.
 */
namespace Umbrawake.Baker;

/// <summary>The streak of a strike: nested crescents along the path of a blade, or a spike along a thrust.</summary>
public static class Smear
{
    public const int Samples = 24;

    private const float LeastSweepDegrees = 45f;

    /// <summary>
    /// Draws a smear from the skeleton's frames at even steps of the swing. A trail is what is left a frame later.
    /// </summary>
    public static void Draw(Painter painter, Statement smear, Rgba[] ramp, Pen[] swing, bool isTrail)
    {
        smear.AllowOptions(["tip", "width", "about", "flat"]);
        Pen last = swing[^1];
        Vector2 tip = smear.Pair("tip", last.Variables);
        Vector2[] path = [.. swing.Select(pen => Vector2.Transform(tip, pen.Joint(smear.Verb, smear.Node)))];
        Vector2 centre = last.Joint(smear.Text("about") ?? "root", smear.Node).Translation;
        float width = smear.Number("width", last.Variables, 12f) * Plane.Scale(last.Frame) * (isTrail ? 0.35f : 1f);
        // Each small turn is brought within half a circle before summing: 170 to -170 degrees
        // counts as 20, not -340. The sum also keeps a swing of 270 degrees from passing for one
        // of -90.
        float sweep = path.Zip(
            path.Skip(1), (a, b) => float.Ieee754Remainder(Plane.Degrees(b - centre) - Plane.Degrees(a - centre), 360f)).Sum();
        float flat = smear.Number("flat", last.Variables, 1f);

        for (int layer = 0; layer < 3; layer++)
        {
            // The layers get 1, 0.63 and 0.26 of the width, and outside a trail each thinner one
            // starts earlier along the sweep.
            float thickness = width * (1f - (layer * 0.37f)), start = isTrail ? 0.45f : 0.2f - (layer * 0.1f);
            Shape shape = Math.Abs(sweep) < LeastSweepDegrees
                ? Spike(path[0], path[^1], thickness)
                : Crescent(centre, path[0] - centre, path[^1] - centre, sweep, start, thickness, flat);
            // The layers take the ramp's last three colours in order; a ramp of two gives indices
            // 0, 0 and 1.
            Rgba colour = ramp[Math.Max(0, ramp.Length - 3 + layer)];
            painter.Fill(shape, new Paint([colour]) { Soft = true, Bare = true, Fade = isTrail ? 0.25f : 0f });
        }
    }

    private static Shape Crescent(
        Vector2 centre, Vector2 first, Vector2 last, float sweep, float start, float thickness, float flat)
    {
        float radius = Math.Min(first.Length(), last.Length());
        IEnumerable<int> steps = Enumerable.Range(0, Samples + 1);
        return Shape.Polygon([.. steps.Select(step => At(step, 0f)), .. steps.Reverse().Select(step => At(step, thickness))]);

        Vector2 At(int step, float inset)
        {
            float along = step / (float)Samples, swept = float.Lerp(start, 1f, along);
            // The thickness grows from nothing at the tail to about its full value near 0.86 of
            // the way, then falls to 0.56 at the tip.
            float swell = MathF.Pow(along, 1.4f) * Math.Min(1f, 0.45f + (4f * (1f - along))) * 1.25f;
            float reach = float.Lerp(radius, last.Length(), swept * swept) - (inset * swell);
            return centre + (Plane.Direction(Plane.Degrees(first) + (sweep * swept)) * reach * new Vector2(1f, flat));
        }
    }

    private static Shape Spike(Vector2 from, Vector2 to, float thickness)
    {
        // The small nudge gives Normalize a direction when both points are the same.
        Vector2 along = Vector2.Normalize(to - from + new Vector2(0.01f, 0f));
        Vector2 side = new Vector2(-along.Y, along.X) * thickness * 0.35f;
        Vector2 shoulder = to - (along * thickness * 0.6f);
        return Shape.Polygon([from, shoulder + side, to + (along * (thickness * 0.6f)), shoulder - side]);
    }
}
