namespace Umbrawake.Baker;

/// <summary>One picture of a motion: its pose, and the line that asked for it unless it is an in-between.</summary>
public sealed record MotionFrame(Pose Pose, Statement? Key);

/// <summary>A figure's poses and motions, spelled out into frames.</summary>
public sealed class Choreography(ContentNode figure)
{
    private const int DeepestNesting = 16;

    private static readonly string[] FrameOptions = ["tween", "frames", "smear", "trail", "from"];

    private readonly Pose _rest = Pose.Declare(figure);
    private readonly Dictionary<string, Statement> _poses =
        figure.Section("poses").ToDictionary(pose => pose.Name, pose => new Statement(pose.Value));

    /// <summary>Lays the named poses over the rest pose, from left to right.</summary>
    public Pose Named(string name, ContentNode where) => Apply(_rest, name, ArtStep.FrameVariables(0, 1), where, 0);

    /// <summary>"frames=N" repeats a line while its formulas run through time; "tween=N" adds in-betweens after it.</summary>
    public List<MotionFrame> Frames(ContentNode motion)
    {
        var still = new Variables();
        List<(MotionFrame Frame, int Tweens)> keys = [];
        foreach (Statement line in motion.OneOrMany.Select(node => new Statement(node)))
        {
            int count = (int)line.Number("frames", still, 1f);
            for (int frame = 0; frame < count; frame++)
            {
                Pose pose = Apply(_rest, line, ArtStep.FrameVariables(frame, count), 0);
                keys.Add((new MotionFrame(pose, line), frame == count - 1 ? (int)line.Number("tween", still) : 0));
            }
        }

        List<MotionFrame> frames = [];
        foreach ((int index, (MotionFrame key, int tweens)) in keys.Index())
        {
            Pose next = keys[(index + 1) % keys.Count].Frame.Pose;
            frames.Add(key);
            frames.AddRange(Enumerable.Range(1, tweens).Select(step => step / (tweens + 1f))
                .Select(amount => new MotionFrame(key.Pose.Towards(next, (amount + Noise.Ease(amount)) / 2f), null)));
        }
        return frames;
    }

    private Pose Apply(Pose pose, Statement line, Variables time, int nesting)
    {
        foreach (string name in line.Words.Prepend(line.Verb).Where(name => name.Length > 0))
            pose = Apply(pose, name, time, line.Node, nesting + 1);
        return line.Options.Where(option => !FrameOptions.Contains(option.Key))
            .Aggregate(pose, (changed, option) => changed.With(option.Key, option.Value, time, line.Node));
    }

    private Pose Apply(Pose pose, string name, Variables time, ContentNode where, int nesting) =>
        name == "rest" ? pose
        : nesting > DeepestNesting ? throw where.Error($"the pose '{name}' is made from itself")
        : Apply(pose, _poses.GetValueOrDefault(name) ?? throw where.Unknown("pose", name, _poses.Keys), time, nesting);
}
