namespace Umbrawake.Engine;

/// <summary>Plays keyframes on the objects beneath it, once and in real time, from when it is enabled.</summary>
public sealed class TimelinePlayer : Component, IChecksContent
{
    private readonly List<Track> _tracks = [];
    private float _time;
    private int _nextSound;

    public event Action? Stopped;

    /// <summary>In seconds.</summary>
    [Authored] public float Length { get; set; }

    /// <summary>Each key names what is written as a clip's <c>set</c> does, and lists <c>[time, value]</c> pairs in order.</summary>
    [Authored] public ContentNode? Tracks { get; set; }

    /// <summary>In order of time.</summary>
    [Authored] public List<Cue> Sounds { get; set; } = [];

    void IChecksContent.Check(ContentNode node, ContentReader reader)
    {
        foreach (ContentEntry track in Tracks?.Entries ?? [])
            reader.Try(() => ReadTrack(track));
    }

    protected override void OnCreate() => _tracks.AddRange((Tracks?.Entries ?? []).Select(ReadTrack));

    protected override void OnEnable()
    {
        (_time, _nextSound) = (0f, 0);
        Show();
    }

    protected override void OnUpdate()
    {
        _time = Math.Min(_time + Clock.Real.Delta, Length);
        Show();
        for (; _nextSound < Sounds.Count && Sounds[_nextSound].At <= _time; _nextSound++)
            Audio.PlayOn(Sounds[_nextSound].Sound, Owner);
        if (_time < Length)
            return;

        Enabled = false;
        Stopped?.Invoke();
    }

    /// <summary>Numbers, vectors and colours glide from key to key; anything else changes at its key.</summary>
    private static object? Blend(object? from, object? to, float t) => (from, to) switch
    {
        (float a, float b) => MathUtil.Lerp(a, b, t),
        (Vector2 a, Vector2 b) => MathUtil.Lerp(a, b, t),
        (Color a, Color b) => Color.Lerp(a, b, t),
        _ => from,
    };

    private Track ReadTrack(ContentEntry track)
    {
        var channel = Channel.Bind(Owner, track.KeyNode);
        IEnumerable<IReadOnlyList<ContentNode>> keys = track.Value.AsList(1, int.MaxValue).Select(key => key.AsList(2, 2));
        return new Track(channel, [.. keys.Select(key => (key[0].AsFloat(), new LateValue(key[1]).As(channel.Type)))]);
    }

    private void Show()
    {
        foreach ((Channel channel, (float Time, object? Value)[] keys) in _tracks)
        {
            int index = 0;
            while (index + 1 < keys.Length && keys[index + 1].Time <= _time)
                index++;
            (float Time, object? Value) from = keys[index], to = keys[Math.Min(index + 1, keys.Length - 1)];
            channel.Write(Blend(from.Value, to.Value, MathUtil.InverseLerp(from.Time, to.Time, _time)));
        }
    }

    public sealed class Cue
    {
        public float At;
        [SoundId] public string Sound = "";
    }

    private sealed record Track(Channel Channel, (float Time, object? Value)[] Keys);
}
