namespace Umbrawake.Engine;

/// <summary>What an identifier stands for: one or more recordings and how to play them. The baker writes these.</summary>
public sealed class SoundItem
{
    private readonly Lock _reading = new();
    private AudioClip?[]? _clips;
    private int _lastTake;

    public string Id { get; init; } = "";

    public string Category { get; init; } = Audio.EffectsCategory;

    public float Volume { get; init; } = 1f;

    public bool Loop { get; init; }

    /// <summary>Each playing is detuned by up to this share.</summary>
    public float PitchVariation { get; init; }

    /// <summary>World units at which a placed sound falls silent; at 0 it is heard alike everywhere.</summary>
    public float Range { get; init; }

    public float FadeIn { get; init; }

    /// <summary>Seconds that it takes to die away when stopped.</summary>
    public float FadeOut { get; init; }

    /// <summary>The WAV file of each take, beside the file that lists the item.</summary>
    public string[] Files { get; set; } = [];

    internal string Folder { get; set; } = "";

    /// <summary>An item that plays a clip made in memory.</summary>
    public SoundItem With(AudioClip clip)
    {
        _clips = [clip];
        return this;
    }

    /// <summary>Any take but the last one played; none if its file cannot be read.</summary>
    internal AudioClip? NextClip(Random random)
    {
        AudioClip?[] clips = Volatile.Read(ref _clips) ?? ReadClips();
        if (clips.Length == 0)
            return null;

        _lastTake = (_lastTake + 1 + random.Next(clips.Length - 1)) % clips.Length;
        return clips[_lastTake];
    }

    /// <summary>Reads every take once, on whichever thread asks first.</summary>
    internal AudioClip?[] ReadClips()
    {
        lock (_reading)
        {
            if (_clips is null)
                Volatile.Write(ref _clips, Array.ConvertAll(Files, ReadClip));
            return _clips!;
        }
    }

    private AudioClip? ReadClip(string file)
    {
        try
        {
            return WavFile.Read(Path.Combine(Folder, file));
        }
        catch (Exception fault) when (fault is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Error($"SoundItem::ReadClip() - {fault.Message}");
            return null;
        }
    }
}
