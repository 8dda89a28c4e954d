/*
 * Draws one frame of a motion by solving the skeleton for its pose and painting the figure's
 * shapes on the joints. Draw adds the smears first, then the body, and last eats flakes out of the
 * finished picture. PenFor turns a pose into joints, both for the body and for the poses sampled
 * along a smear.
 */
namespace Umbrawake.Baker;

/// <summary>A skeleton with shapes on it, which can be drawn in any pose.</summary>
public sealed class Figure(ContentNode source, Kit kit)
{
    private readonly Skeleton _skeleton = new(source.Require("skeleton"));
    private readonly Drawing _body = new(source.Require("draw"));
    private readonly float _scale = source["scale"]?.AsFloat() ?? 1f;

    public Choreography Choreography { get; } = new(source);

    public Picture Draw(IReadOnlyList<MotionFrame> motion, int frame)
    {
        Variables time = ArtStep.FrameVariables(frame, motion.Count);
        Pen pen = PenFor(motion[frame].Pose, time);
        // "lag" is the wind of the frame before. The first frame has none before it, so Earlier
        // gives its own pose and does not wrap round to the end.
        pen.Variables.Set("lag", [Earlier(1).Channels["wind.x"], Earlier(1).Channels["wind.y"]]);

        var painter = new Painter(kit);
        // At frame 5 the smear runs from pose 4 to pose 5, and the trail from pose 3 to pose 4.
        AddSmear("smear", Earlier(1), Earlier(0));
        AddSmear("trail", Earlier(2), Earlier(1));
        painter.Draw(_body, pen with { Paint = pen.Paint with { Tone = pen.Variables["tone"] } });
        Picture picture = painter.Finish(Rgba.Ink, source);
        Dissolve(picture, pen.Variables["fade"]);
        return picture;

        Pose Earlier(int frames) => motion[Math.Max(0, frame - frames)].Pose;

        void AddSmear(string option, Pose from, Pose to)
        {
            if (motion[frame].Key is not { } key || key.Text(option) is not { } name)
                return;
            var smear = new Statement(source["smears"]?[name]
                ?? throw key.Node.Unknown("smear", name, source.Section("smears").Select(entry => entry.Name)));
            // A "from" pose replaces the earlier frame as the start, so even frame 0, where both
            // poses would be the same, can show a swing.
            from = key.Text("from") is { } start ? Choreography.Named(start, key.Node) : from;
            Pen[] swing = [.. Enumerable.Range(0, Smear.Samples + 1)
                .Select(step => PenFor(from.Towards(to, step / (float)Smear.Samples), time))];
            Smear.Draw(painter, smear, kit.Palette.Ramp(smear.Words.FirstOrDefault() ?? "bone", smear.Node), swing,
                option == "trail");
        }
    }

    private Pen PenFor(Pose pose, Variables time)
    {
        Variables variables = pose.Over(time);
        Dictionary<string, Matrix3x2> joints = _skeleton.Solve(variables, _scale);
        return new Pen(joints["root"], variables) { Joints = joints, Choices = pose.Choices };
    }

    /// <summary>Eats the picture away in flakes.</summary>
    private static void Dissolve(Picture picture, float share)
    {
        for (int y = picture.Bottom; y < picture.Top && share > 0f; y++)
        {
            for (int x = picture.Left; x < picture.Right; x++)
            {
                // The noise is sampled by pixel position and not by frame, so the flakes do not
                // flicker while the fade changes.
                if ((0.7f * Noise.Smooth(x / 4f, y / 4f)) + (0.3f * Noise.Hash(x, y)) < share)
                    picture[x, y] = default;
            }
        }
    }
}
