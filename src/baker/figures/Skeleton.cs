/*
 * Turns a pose's channels into a matrix for each joint. The constructor checks the joints and
 * keeps them in file order; Solve walks them in that order, placing single joints against their
 * parent and limbs by SolveLimb, and then moves the figure as a whole. The order matters, because
 * Find sees only joints already solved: a parent, or a joint that a limb holds, must stand earlier
 * in the file.
 */
namespace Umbrawake.Baker;

/// <summary>A figure's joints, parents first. It turns a pose's channels into a frame for each of them.</summary>
public sealed class Skeleton
{
    private static readonly string[] Options =
        ["at", "turn", "scale", "length", "reach", "offset", "bend", "hold", "grip", "holding"];

    private readonly (string[] Names, Statement Line)[] _joints;

    public Skeleton(ContentNode joints)
    {
        _joints = [.. joints.Entries.Select(entry => (entry.Key.Split('/'), new Statement(entry.Value)))];
        foreach ((string[] names, Statement line) in _joints)
        {
            line.AllowOptions(Options);
            if (names.Length is not (1 or 3))
                throw line.Node.Error("a joint has one name, and a limb three: upper/lower/end");
        }
    }

    /// <summary>The frames in the picture, for a figure drawn at the given size.</summary>
    public Dictionary<string, Matrix3x2> Solve(Variables pose, float scale)
    {
        var frames = new Dictionary<string, Matrix3x2> { ["root"] = Matrix3x2.Identity };
        foreach ((string[] names, Statement line) in _joints)
        {
            Matrix3x2 parent = Find(frames, line.Verb, line);
            if (names.Length == 1)
            {
                // The leftmost matrix acts first: the joint's own scale, then its turn and place,
                // then its parent.
                frames[names[0]] = Matrix3x2.CreateScale(line.Pair("scale", pose, Vector2.One))
                    * Plane.Frame(line.Pair("at", pose), line.Number("turn", pose)) * parent;
            }
            else
            {
                SolveLimb(names, line, Vector2.Transform(line.Pair("at", pose), parent), pose, frames);
            }
        }

        // The spin turns about the first joint, while the stretch works from the origin. A stretch
        // of 1.25 makes the figure 1.25 times as tall and 0.8 times as wide, so its area stays the
        // same.
        Vector2 centre = _joints.Length > 0 ? frames[_joints[0].Names[0]].Translation : Vector2.Zero;
        Matrix3x2 whole = Matrix3x2.CreateRotation(float.DegreesToRadians(pose["spin"]), centre)
            * Matrix3x2.CreateScale(1f / pose["stretch"], pose["stretch"])
            * Matrix3x2.CreateTranslation(pose.Point("shift"))
            * Matrix3x2.CreateScale(scale);
        // Rounding comes after the scale, which would otherwise move the joints off whole pixels
        // again.
        return frames.ToDictionary(pair => pair.Key, pair => Snapped(pair.Value * whole));
    }

    // On whole pixels a head keeps its face from frame to frame instead of boiling.
    private static Matrix3x2 Snapped(Matrix3x2 frame) => frame with { Translation = Vector2.Round(frame.Translation) };

    /// <summary>Two bones from the root towards a target. Each hangs down its own y axis; the end stays upright.</summary>
    private static void SolveLimb(
        string[] names, Statement line, Vector2 root, Variables pose, Dictionary<string, Matrix3x2> frames)
    {
        Vector2 lengths = line.Pair("length", pose, new Vector2(10f));
        // A "reach" is a point in the figure's own space. An "offset" counts from the limb's root,
        // so it follows the parent's place but is not turned with it.
        Vector2 target = line.Text("reach") is null ? root + line.Pair("offset", pose) : line.Pair("reach", pose);
        if (line.Text("hold") is { } held)
        {
            Vector2 grip = Vector2.Transform(line.Pair("grip", pose), Find(frames, held, line));
            target = Vector2.Lerp(target, grip, line.Number("holding", pose, 1f));
        }

        // The clamp keeps the triangle solvable: bones of 10 and 6 allow 4.01 to 16, so a target
        // 20 away leaves the limb straight and short of it. The 0.01 also prevents a division by
        // zero when equal bones have their target at the root.
        float distance =
            Math.Clamp(Vector2.Distance(root, target), Math.Abs(lengths.X - lengths.Y) + 0.01f, lengths.X + lengths.Y);
        float cosine = ((lengths.X * lengths.X) + (distance * distance) - (lengths.Y * lengths.Y)) / (2f * lengths.X * distance);
        float aim = Plane.Degrees(target - root);
        // The law of cosines gives the angle between the upper bone and the aim. The sign of
        // "bend" picks the side to which the middle joint goes.
        float upper = aim + (line.Number("bend", pose, 1f) * float.RadiansToDegrees(MathF.Acos(Math.Clamp(cosine, -1f, 1f))));
        Vector2 middle = root + (Plane.Direction(upper) * lengths.X);
        // This aims at the clamped end and not at the target, which may be out of reach.
        float lower = Plane.Degrees(root + (Plane.Direction(aim) * distance) - middle);

        // A bone that points straight down has a direction of -90 degrees, so adding 90 leaves its
        // frame unturned.
        frames[names[0]] = Plane.Frame(root, upper + 90f);
        frames[names[1]] = Plane.Frame(middle, lower + 90f);
        frames[names[2]] = Plane.Frame(middle + (Plane.Direction(lower) * lengths.Y), line.Number("turn", pose));
    }

    private static Matrix3x2 Find(Dictionary<string, Matrix3x2> frames, string name, Statement line) =>
        frames.TryGetValue(name, out Matrix3x2 frame) ? frame : throw line.Node.Unknown("earlier joint", name, frames.Keys);
}
