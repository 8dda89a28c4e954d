namespace Umbrawake.Engine;

public sealed partial class AnimatorGraph
{
    private const string NoClip = "none";
    private const float DefaultHold = 0.1f;

    private readonly Dictionary<string, AnimationClip> _clips = new() { [NoClip] = AnimationClip.Empty };

    /// <summary>Null in a graph that is only there to be inherited: its poses are not looked up.</summary>
    private ContentNode? _figure;

    /// <summary>The names of everything that any clip writes.</summary>
    internal List<ContentNode> Channels { get; } = [];

    internal List<ClipCall> Calls { get; } = [];

    private int _isReadied;

    internal IEnumerable<(string Name, AnimationClip Clip)> NamedClips =>
        _clips.Where(pair => pair.Key != NoClip).Select(pair => (pair.Key, pair.Value));

    internal IEnumerable<ClipWrite> AllWrites => _clips.Values.SelectMany(clip => clip.Frames).SelectMany(frame => frame.Writes);

    /// <summary>When a state's clip first opens something, such as a hitbox, and for how long, in seconds of the clip.</summary>
    public (float From, float Seconds)? FirstOpening(string stateName)
    {
        if (!States.TryGetValue(stateName, out AnimatorState? state))
            return null;

        float from = 0f;
        foreach (ClipFrame frame in state.Clips[0].Clip.Frames)
        {
            if (frame.SwitchesOn)
                return (from, frame.Hold);
            from += frame.Hold;
        }
        return null;
    }

    /// <summary>True for the first caller only: the values of calls and writes are read for all that share the graph.</summary>
    internal bool BeginReadying() => Interlocked.Exchange(ref _isReadied, 1) == 0;

    private void ReadClips(ContentNode graph, ContentReader reader)
    {
        _figure = graph["figure"] is { IsNull: false } figure ? figure : null;
        foreach ((ContentNode name, ContentNode clip) in graph["clips"]?.Entries ?? [])
        {
            _clips[name.Text] = AnimationClip.Empty;
            reader.Try(() => _clips[name.Text] = ReadClip(clip, reader));
        }
    }

    private AnimationClip ReadClip(ContentNode node, ContentReader reader)
    {
        // A wrong key is told and passed over, so that the faults further on in the clip are found too.
        reader.Try(() => node.AllowOnly("loop", "frames", "pose", "hold", "on", "off", "set", "call", "sound"));
        bool loops = node["loop"]?.AsBool() ?? false;

        // Frames take the place of the single one that an inherited clip may have had.
        ClipFrame[] frames = node["frames"] is { } list
            ? [.. list.AsList(1, int.MaxValue).Select(frame => ReadFrameOrStandIn(frame, ReadWrites(node), reader))]
            : [ReadFrameOrStandIn(node.Without("loop"), [], reader)];
        var clip = new AnimationClip(loops, frames);
        return loops && clip.Length <= 0f ? throw node.Error("a clip that loops must take some time") : clip;
    }

    /// <summary>A frame that cannot be read is told, and its place is kept by a still one of its length, so that the clip keeps its timing.</summary>
    private ClipFrame ReadFrameOrStandIn(ContentNode node, List<ClipWrite> wholeClip, ContentReader reader)
    {
        try
        {
            return ReadFrame(node, wholeClip, reader);
        }
        catch (ContentException fault)
        {
            reader.Report(fault);
            float hold = node.IsMap && node["hold"] is { IsScalar: true } length && length.TryFloat(out float seconds) ? seconds : DefaultHold;
            return new ClipFrame(hold, [], [], [], [], false);
        }
    }

    private ClipFrame ReadFrame(ContentNode node, List<ClipWrite> wholeClip, ContentReader reader)
    {
        reader.Try(() => node.AllowOnly("pose", "hold", "on", "off", "set", "call", "sound"));
        List<ClipWrite> own = ReadWrites(node);
        IReadOnlyList<ContentNode> sounds = node["sound"]?.OneOrMany ?? [];
        foreach (ContentNode sound in reader.IsChecking ? sounds : [])
            reader.Try(() => new SoundIdAttribute().Check(sound, reader));

        Sprite[] sprites = [];
        reader.Try(() => sprites = [.. node["pose"]?.OneOrMany.SelectMany(ReadPose) ?? []]);
        return new ClipFrame(
            node["hold"]?.AsFloat() ?? DefaultHold,
            sprites,
            [.. wholeClip.Where(write => !own.Exists(mine => mine.Channel == write.Channel)), .. own],
            [.. node["call"]?.OneOrMany.Select(AddCall) ?? []],
            [.. sounds.Select(sound => sound.Text)],
            node["on"] is { IsNull: false });
    }

    // Values come before switches, so that a hitbox is set up by the time it opens.
    private List<ClipWrite> ReadWrites(ContentNode node)
    {
        IEnumerable<ClipWrite> Switches(string key, string value) => (node[key]?.OneOrMany ?? []).Select(name =>
            new ClipWrite(ChannelOf(name.WithText($"{name.Text}:{Channel.Active}")), new LateValue(name.WithText(value))));

        IEnumerable<ClipWrite> values =
            (node["set"]?.Entries ?? []).Select(entry => new ClipWrite(ChannelOf(entry.KeyNode), new(entry.Value)));
        return [.. values, .. Switches("off", "false"), .. Switches("on", "true")];
    }

    private int ChannelOf(ContentNode name)
    {
        int index = Channels.FindIndex(known => known.Text == name.Text);
        if (index >= 0)
            return index;

        Channels.Add(name);
        return Channels.Count - 1;
    }

    private int AddCall(ContentNode call)
    {
        Calls.Add(new ClipCall(call));
        return Calls.Count - 1;
    }

    /// <summary>A sprite, a whole motion, or a run of a motion's frames such as <c>swipe.0-2</c>.</summary>
    private IEnumerable<Sprite> ReadPose(ContentNode pose)
    {
        string[] parts = pose.Text.Split('#');
        if ((parts.Length > 1 ? pose.WithText(parts[0]) : _figure) is not { } source)
            return [];
        if (!SpriteSheet.Exists(source.AsPath()))
            throw source.Error($"there is no sheet '{source.AsPath()}'");

        var sheet = SpriteSheet.Load(source.AsPath());
        Sprite Find(string name) => sheet.Find(name) ?? throw pose.WithText(name).Unknown($"pose of {sheet.Path}", sheet.Names);

        string name = parts[^1];
        int dot = name.LastIndexOf('.');
        if (dot >= 0 && name[(dot + 1)..].Split('-') is [var from, var to])
        {
            (int first, int last) = (pose.WithText(from).AsInt(), pose.WithText(to).AsInt());
            int step = Math.Sign(last - first);
            return [.. Enumerable.Range(0, Math.Abs(last - first) + 1).Select(i => Find($"{name[..dot]}.{first + i * step}"))];
        }
        return sheet.Find($"{name}.0") is null ? [Find(name)] : sheet.Frames(name);
    }

    /// <summary>The clips that a state lists, or else <c>name-0</c>, <c>name-1</c>, ..., or else <c>name</c>.</summary>
    private (float, AnimationClip)[] FindClips(ContentNode name, ContentNode? listed, bool chooses)
    {
        AnimationClip Find(ContentNode clip) => _clips.GetValueOrDefault(clip.Text) ?? throw clip.Unknown("clip", _clips.Keys);

        if (listed is { IsMap: true })
            return [.. listed.Entries.Select(entry => (entry.KeyNode.AsFloat(), Find(entry.Value)))];
        if (listed is not null)
            return [.. listed.AsList(1, int.MaxValue).Select((clip, index) => ((float)index, Find(clip)))];

        var numbered = new List<(float, AnimationClip)>();
        foreach ((string clipName, AnimationClip clip) in _clips)
        {
            if (chooses && clipName.StartsWith(name.Text + "-", StringComparison.Ordinal)
                && name.WithText(clipName[(name.Text.Length + 1)..]).TryFloat(out float value))
            {
                numbered.Add((value, clip));
            }
        }
        return numbered.Count > 0 ? [.. numbered] : [(0f, Find(name))];
    }
}
