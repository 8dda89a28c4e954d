namespace Umbrawake.Engine;

/// <summary>Plays sounds by identifier. An empty or unknown identifier plays nothing and gives no handle.</summary>
public static class Audio
{
    public const string EffectsCategory = "SFX_Master";
    public const string MusicCategory = "Music_Master";

    private const int MaxCopiesOfOneShot = 5;
    private const float MusicCrossFadeSeconds = 1.5f;

    // Most sounds are one-shots that nobody keeps a handle to: played through PlayAndForgetAt, they are used again once ended.
    private const int MostSpareSounds = 64;

    private static readonly List<Sound> _sounds = [];
    private static readonly Stack<Sound> _spareSounds = new(MostSpareSounds);
    private static readonly Dictionary<string, float> _categoryVolumes = [];
    private static readonly HashSet<string> _reportedMissing = [];

    // Its own generator: how many sounds were heard must not change the course of a seeded run.
    private static Random _variation = new(1);

    /// <summary>Raised for every sound that starts, audible or not.</summary>
    public static event Action<Sound>? Started;

    public static AudioMixer Mixer { get; } = new();

    public static float MasterVolume { get; set; } = 1f;

    /// <summary>What plays on the music channel.</summary>
    public static Sound? Music { get; private set; }

    public static bool IsMusicPaused => Music is { IsPlaying: true, IsPaused: true };

    /// <summary>Every sound that is playing or dying away.</summary>
    public static IReadOnlyList<Sound> Sounds => _sounds;

    public static float GetCategoryVolume(string category) => _categoryVolumes.GetValueOrDefault(category, 1f);

    public static void SetCategoryVolume(string category, float volume) => _categoryVolumes[category] = volume;

    /// <summary>Plays a sound that has no place in the world.</summary>
    public static Sound? Play(string? id, float volume = 1f) => Start(id, volume, null, null);

    /// <summary>Plays a sound at a fixed point of the world.</summary>
    public static Sound? PlayAt(string? id, Vector2 position, float volume = 1f) => Start(id, volume, position, null);

    /// <summary>
    /// Plays a sound at a fixed point of the world, for a caller that keeps no handle: it leaves no garbage, as its handle is
    /// used again once it has ended. While somebody listens to <see cref="Started"/>, handles are handed out, and none is.
    /// </summary>
    public static void PlayAndForgetAt(string? id, Vector2 position, float volume = 1f)
    {
        if (Start(id, volume, position, null, mayReuse: Started is null) is { } sound)
            sound.IsUnheld = Started is null;
    }

    /// <summary>Plays a sound that follows an object. A loop is silent while the object is off and ends with it.</summary>
    public static Sound? PlayOn(string? id, SceneObject owner, float volume = 1f) => Start(id, volume, owner.Position, owner);

    /// <summary>Cross-fades the music channel to another piece.</summary>
    public static Sound? PlayMusic(string? id, float volume = 1f)
    {
        if (Play(id, volume) is not { } next)
            return null;

        Music?.Stop(MusicCrossFadeSeconds);
        next.FadeIn(MusicCrossFadeSeconds);
        return Music = next;
    }

    public static void StopMusic(float fadeSeconds = MusicCrossFadeSeconds) => Music?.Stop(fadeSeconds);

    public static void PauseMusic(float fadeSeconds) => Music?.Pause(fadeSeconds);

    public static void ResumeMusic(float fadeSeconds) => Music?.Resume(fadeSeconds);

    /// <summary>Runs fades and hands the frame's changes to the mixer in one go, so that layers start together.</summary>
    internal static void Update(float realSeconds)
    {
        Vector2? listener = AudioListener.Current?.Owner.Position;
        lock (Mixer.Gate)
        {
            for (int i = _sounds.Count - 1; i >= 0; i--)
            {
                Sound sound = _sounds[i];
                float busVolume = MasterVolume * GetCategoryVolume(sound.Item.Category);
                if (sound.Update(realSeconds, busVolume, listener, Mixer))
                    continue;

                _sounds.RemoveAt(i);
                if (sound.IsUnheld && _spareSounds.Count < MostSpareSounds)
                    _spareSounds.Push(sound);
            }

            if (!Mixer.HasOutput)
                Mixer.Skip(realSeconds);
        }
    }

    private static Sound? Start(string? id, float volume, Vector2? position, SceneObject? owner, bool mayReuse = false)
    {
        if (string.IsNullOrEmpty(id))
            return null;

        if (SoundLibrary.Find(id) is not { } item)
        {
            if (_reportedMissing.Add(id))
                Log.Warning($"Audio::Play() - no sound is called '{id}'");
            return null;
        }

        if (item.NextClip(_variation) is not { } clip)
            return null;

        if (!item.Loop)
            MakeRoomFor(item);

        float detune = 1f + item.PitchVariation * (2f * _variation.NextSingle() - 1f);
        Sound sound;
        if (mayReuse && _spareSounds.TryPop(out Sound? spare))
        {
            spare.Begin(item, clip, detune, position, owner);
            sound = spare;
        }
        else
        {
            sound = new Sound(item, clip, detune, position, owner);
        }
        sound.Volume = item.Volume * volume;
        _sounds.Add(sound);
        Started?.Invoke(sound);
        return sound;
    }

    private static void MakeRoomFor(SoundItem item)
    {
        int copies = 0;
        Sound? faintest = null;
        foreach (Sound sound in _sounds)
        {
            if (sound.Item != item || !sound.IsPlaying)
                continue;

            copies++;
            if (faintest is null || sound.Audibility < faintest.Audibility)
                faintest = sound;
        }

        if (copies >= MaxCopiesOfOneShot)
            faintest!.Stop();
    }

    [ResetOnBoot]
    private static void Reset()
    {
        Mixer.Clear();
        _sounds.Clear();
        _spareSounds.Clear();
        _categoryVolumes.Clear();
        _reportedMissing.Clear();
        _variation = new Random(1);
        MasterVolume = 1f;
        Music = null;
        Started = null;
    }
}
