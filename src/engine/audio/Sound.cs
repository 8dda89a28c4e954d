namespace Umbrawake.Engine;

/// <summary>The handle of one playing sound. It stays safe to call after the sound has ended. Fades run in real time.</summary>
public sealed class Sound
{
    /// <summary>Within this share of its range a placed sound has its full volume.</summary>
    private const float FullVolumeShare = 0.3f;
    private const float PanPerUnit = 0.17f;
    private const float MaxPan = 0.7f;

    private AudioClip _clip = null!;
    private float _detune;
    private SceneObject? _owner;
    private bool _isPlaced;

    private Voice? _voice;
    private Fade _fade = Fade.Full;
    private Fade _pauseFade = Fade.Full;
    private Vector2 _offset;
    private double _time;
    private double _pendingSeek;
    private bool _isSubmitted;
    private bool _isStopping;
    private bool _isFadingOut;
    private bool _hasEnded;

    internal Sound(SoundItem item, AudioClip clip, float detune, Vector2? position, SceneObject? owner) =>
        Begin(item, clip, detune, position, owner);

    public SoundItem Item { get; private set; } = null!;

    /// <summary>Whether nobody was handed it, so that it can play another sound once it has ended.</summary>
    internal bool IsUnheld { get; set; }

    /// <summary>Sets every part of the state, as a new sound has it.</summary>
    internal void Begin(SoundItem item, AudioClip clip, float detune, Vector2? position, SceneObject? owner)
    {
        (Item, _clip, _detune, _owner) = (item, clip, detune, owner);
        _isPlaced = position.HasValue && item.Range > 0f;
        _offset = owner is null ? position.GetValueOrDefault() : Vector2.Zero;
        (_voice, _fade, _pauseFade, _time, _pendingSeek) = (null, Fade.Full, Fade.Full, 0, 0);
        (_isSubmitted, _isStopping, _isFadingOut, _hasEnded) = (false, false, false, false);
        (Volume, Pitch, SurvivesFadeOut, IsPaused, Audibility, IsUnheld) = (0f, 1f, false, false, 1f, false);
        OwnerPosition = default;
        if (item.FadeIn > 0f)
            FadeIn(item.FadeIn);
    }

    /// <summary>The volume before fades, distance and categories; it starts from the item's.</summary>
    public float Volume { get; set; }

    /// <summary>Playback rate: 1 is as recorded.</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>Whether a fade-out leaves the sound running in silence, ready to be faded in again.</summary>
    public bool SurvivesFadeOut { get; set; }

    /// <summary>False from the moment it is stopped, even while it dies away.</summary>
    public bool IsPlaying => !_hasEnded && !_isStopping;

    public bool IsPaused { get; private set; }

    /// <summary>How loud it was in the last frame, with fades and distance but without the player's options.</summary>
    public float Audibility { get; private set; } = 1f;

    /// <summary>Where it sounds in the world. An attached sound keeps its offset from its object.</summary>
    public Vector2 Position
    {
        get => OwnerPosition + _offset;
        set => _offset = value - OwnerPosition;
    }

    /// <summary>Seconds into the clip.</summary>
    public double Time
    {
        get => _time + _pendingSeek;

        // Kept as a difference: the device plays on during the frame, and sounds set to one time must stay together.
        set => _pendingSeek = value - _time;
    }

    private Vector2 OwnerPosition { get => _owner.Exists() ? field = _owner.Position : field; set; }

    /// <summary>Rises from silence, or from where a running fade has got to.</summary>
    public void FadeIn(float seconds)
    {
        if (!IsPlaying)
            return;

        _fade = new Fade(_fade.IsRunning ? _fade.Level : 0f, 1f, seconds);
        _isFadingOut = false;
    }

    /// <summary>Falls silent and then ends, unless it <see cref="SurvivesFadeOut"/>.</summary>
    public void FadeOut(float seconds, float delay = 0f)
    {
        if (!IsPlaying)
            return;

        _fade = new Fade(_fade.Level, 0f, seconds, delay);
        _isFadingOut = true;
    }

    /// <summary>Ends the sound with its item's own short fade.</summary>
    public void Stop() => Stop(Item.FadeOut);

    public void Stop(float fadeSeconds)
    {
        FadeOut(fadeSeconds);
        _isStopping = true;
    }

    public void Pause(float fadeSeconds)
    {
        IsPaused = true;
        _pauseFade = new Fade(_pauseFade.Level, 0f, fadeSeconds);
    }

    public void Resume(float fadeSeconds)
    {
        IsPaused = false;
        _pauseFade = new Fade(_pauseFade.Level, 1f, fadeSeconds);
    }

    /// <summary>Passes this frame's state to the voice, under the mixer's lock. False once the sound is over.</summary>
    internal bool Update(float seconds, float busVolume, Vector2? listener, AudioMixer mixer)
    {
        bool endsWithOwner = Item.Loop && _owner is not null;
        if (endsWithOwner && !_owner.Exists())
            Stop();

        _voice ??= mixer.VoiceFor(_clip, Item.Loop);
        _fade.Advance(seconds);
        _pauseFade.Advance(seconds);
        if (_voice.IsFinished || (_isFadingOut && !_fade.IsRunning && (_isStopping || !SurvivesFadeOut)))
        {
            _voice.Release();
            _hasEnded = true;
            Audibility = 0f;
            return false;
        }

        (float nearness, float pan) = HeardFrom(listener);
        bool isMuted = endsWithOwner && !_isStopping && !_owner!.IsLive;
        Audibility = isMuted ? 0f : Volume * _fade.Level * _pauseFade.Level * nearness;

        float gain = Audibility * busVolume;
        _voice.TargetGain = gain * new Vector2(MathF.Min(1f, 1f - pan), MathF.Min(1f, 1f + pan));
        _voice.Pitch = MathF.Max(0f, Pitch * _detune);
        _voice.IsHeld = IsPaused && !_pauseFade.IsRunning;
        _voice.MoveBy(_pendingSeek);
        _pendingSeek = 0;
        _time = _voice.Seconds;

        if (!_isSubmitted)
            mixer.Add(_voice);
        _isSubmitted = true;
        return true;
    }

    private (float Nearness, float Pan) HeardFrom(Vector2? listener)
    {
        if (!_isPlaced || listener is not { } ear)
            return (1f, 0f);

        Vector2 away = Position - ear;
        float nearness = Math.Clamp((1f - away.Length() / Item.Range) / (1f - FullVolumeShare), 0f, 1f);
        return (nearness * nearness, Math.Clamp(away.X * PanPerUnit, -MaxPan, MaxPan));
    }

    /// <summary>A straight ramp between two levels, after a delay.</summary>
    private struct Fade(float from, float to, float seconds, float delay = 0f)
    {
        private float _elapsed = -delay;

        public static Fade Full => new(1f, 1f, 0f);

        public readonly bool IsRunning => _elapsed < seconds;

        public readonly float Level => !IsRunning ? to : _elapsed <= 0f ? from : float.Lerp(from, to, _elapsed / seconds);

        public void Advance(float step) => _elapsed += step;
    }
}
