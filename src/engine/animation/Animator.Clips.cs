namespace Umbrawake.Engine;

// Playing the state's clip: pictures, writes, calls and sounds.
public sealed partial class Animator : IChecksContent, IReadiesContent
{
    // Keeps a frame from lasting one frame of the game longer when the times add up but for rounding.
    private const float TimeTolerance = 1e-5f;

    private AnimationClip _clip = AnimationClip.Empty;
    private int _frame;
    private float _frameTime;
    private double _stepAtFrameStart;
    private bool _clipHasEnded;

    /// <summary>Counts the changes of state, so that a clip notices when one of its own calls has ended it.</summary>
    private int _visit;

    private BoundChannel[] _channels = [];
    private ClipCall.Bound?[] _calls = [];

    /// <summary>Seconds of the clip that have been played; it goes on past the clip's end.</summary>
    public float ClipTime { get; private set; }

    public float ClipLength => _clip.Length;

    /// <summary>1 at the clip's end, and more after it.</summary>
    public float Progress => ClipLength > 0f ? ClipTime / ClipLength : 1f;

    /// <summary>
    /// Seconds of the clip until its next frame that opens something, such as a hitbox, or null if none is to come in it. What
    /// a player reads from a wind-up, for tools that play as one.
    /// </summary>
    public float? SecondsUntilOpening
    {
        get
        {
            float seconds = _clip.Frames[_frame].Hold - _frameTime;
            for (int next = _frame + 1; next < _clip.Frames.Length; next++)
            {
                if (_clip.Frames[next].SwitchesOn)
                    return Math.Max(seconds, 0f);
                seconds += _clip.Frames[next].Hold;
            }
            return null;
        }
    }

    void IChecksContent.Check(ContentNode node, ContentReader reader)
    {
        if (Graph is null)
            return;

        foreach (ClipWrite write in Graph.AllWrites)
            reader.Try(() => write.Value.As(Channel.Bind(Owner, Graph.Channels[write.Channel]).Type));
        foreach (ClipCall call in Graph.Calls)
            reader.Try(() => call.Bind(Owner));
    }

    /// <summary>Every clip of the graph, with the objects of this one that it switches on. Only for checks: it is slow.</summary>
    /// <exception cref="ContentException">A clip names an object that is not there.</exception>
    public IEnumerable<ClipOutline> OutlineClips()
    {
        foreach ((string name, AnimationClip clip) in Graph?.NamedClips ?? [])
        {
            var frames = new List<FrameOutline>();
            float start = 0f;
            foreach (ClipFrame frame in clip.Frames)
            {
                ContentNode[] calls = [.. frame.Calls.Select(call => Graph!.Calls[call].Node)];
                (ContentNode, SceneObject)[] switched = [.. frame.Writes
                    .Select(write => (Name: Graph!.Channels[write.Channel], write.Value))
                    .Where(write => write.Name.Text.EndsWith($":{Channel.Active}", StringComparison.Ordinal)
                        && write.Value.Node.IsScalar && write.Value.Node.Text == "true")
                    .Select(write => (write.Name, Channel.FindOwner(Owner, write.Name, out _)))];
                frames.Add(new FrameOutline(start, frame.Hold, calls, switched));
                start += frame.Hold;
            }
            yield return new ClipOutline(name, frames);
        }
    }

    // A call's argument or a write's value is read once bound, and may name an effect whose pictures have never been read.
    // A builder reads them all; on the game's thread each waits for its clip, rather than all landing in one frame.
    void IReadiesContent.Ready()
    {
        if (Graph is null || Assets.IsGameThread || !Graph.BeginReadying())
            return;

        foreach (ClipCall call in Graph.Calls)
            call.Ready(Owner);
        foreach (ClipWrite write in Graph.AllWrites)
        {
            try
            {
                write.Value.As(Channel.Bind(Owner, Graph.Channels[write.Channel]).Type);
            }
            catch (ContentException)
            {
                // Reported when the clip plays, if it still fails then.
            }
        }
    }

    private void BindChannels()
    {
        _calls = new ClipCall.Bound[Graph.Calls.Count];
        _channels = new BoundChannel[Graph.Channels.Count];
        for (int i = 0; i < _channels.Length; i++)
        {
            try
            {
                var channel = Channel.Bind(Owner, Graph.Channels[i]);
                _channels[i] = new BoundChannel { Channel = channel, Default = channel.Read() };
            }
            catch (ContentException error)
            {
                Log.Error(error.Message);
            }
        }
    }

    private void SelectClip(AnimationClip clip) => (_clip, _frame, ClipTime, _frameTime, _clipHasEnded) = (clip, 0, 0f, 0f, false);

    private void AdvanceClip(float seconds)
    {
        if (_clip.Loops && _state!.ChoosingParameter is not null && _state.ChooseClip(Values) is var chosen && chosen != _clip)
        {
            SelectClip(chosen);
            BeginFrame(0);
            return;
        }

        ClipTime += seconds;
        _frameTime += seconds;
        int visit = _visit;
        while (visit == _visit && FrameIsOver(_clip.Frames[_frame]))
        {
            bool isLast = _frame == _clip.Frames.Length - 1;
            _clipHasEnded |= isLast;
            if (isLast && !_clip.Loops)
                break;

            _frameTime -= _clip.Frames[_frame].Hold;
            BeginFrame(isLast ? 0 : _frame + 1);
        }
        ShowPose();
    }

    // However short a hitbox's frame or long the game's, physics gets one step with the hitbox open.
    private bool FrameIsOver(ClipFrame frame) =>
        _frameTime >= frame.Hold - TimeTolerance && (!frame.SwitchesOn || UsesRealTime || Clock.Physics.Exact > _stepAtFrameStart);

    private void BeginFrame(int index)
    {
        (_frame, _stepAtFrameStart) = (index, Clock.Physics.Exact);
        ClipFrame frame = _clip.Frames[index];
        int visit = _visit;
        ShowPose();
        ApplyWrites(frame.Writes, keepsSwitchedOff: false);
        foreach (string sound in frame.Sounds)
            Audio.PlayAndForgetAt(sound, Position);
        foreach (int call in frame.Calls)
        {
            if (visit == _visit)
                Invoke(call);
        }
    }

    private void Invoke(int call)
    {
        try
        {
            (_calls[call] ??= Graph.Calls[call].Bind(Owner)).Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private void ShowPose()
    {
        ClipFrame frame = _clip.Frames[_frame];
        if (frame.Sprites.Length == 0 || Renderer is null)
            return;

        int index = frame.Hold > 0f ? (int)(_frameTime / frame.Hold * frame.Sprites.Length) : 0;
        Renderer.Sprite = frame.Sprites[Math.Clamp(index, 0, frame.Sprites.Length - 1)];
    }

    /// <summary>Returns to its default whatever the writes do not name, and then makes them.</summary>
    /// <param name="writes">The playing frame's.</param>
    /// <param name="keepsSwitchedOff">Between two states: what both hide, such as a hurtbox, must not blink on.</param>
    private void ApplyWrites(ReadOnlySpan<ClipWrite> writes, bool keepsSwitchedOff)
    {
        for (int i = 0; i < _channels.Length; i++)
        {
            ref BoundChannel bound = ref _channels[i];
            if (!bound.IsWritten || Names(writes, i) || (keepsSwitchedOff && bound.Channel.IsSwitch && bound.Default is true))
                continue;

            bound.IsWritten = false;
            bound.Channel.Write(bound.Default);
        }

        int visit = _visit;
        foreach (ClipWrite write in writes)
        {
            ref BoundChannel bound = ref _channels[write.Channel];
            if (visit != _visit || !bound.Channel.IsBound)
                continue;

            bound.IsWritten = true;
            bound.Channel.Write(write.Value.As(bound.Channel.Type));
        }
    }

    private static bool Names(ReadOnlySpan<ClipWrite> writes, int channel)
    {
        foreach (ClipWrite write in writes)
        {
            if (write.Channel == channel)
                return true;
        }
        return false;
    }

    private struct BoundChannel
    {
        public Channel Channel;
        public object? Default;
        public bool IsWritten;
    }
}
