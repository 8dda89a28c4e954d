using System.Runtime.InteropServices;

namespace Umbrawake.Engine;

/// <summary>Sums the playing voices into stereo samples for whoever asks: the device's thread, or a test.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    private const float Ceiling = 0.95f;
    private const float LimiterRecovery = 1f / (0.25f * SampleRate);

    private readonly List<Voice> _voices = [];
    private readonly Stack<Voice> _spareVoices = [];
    private float _limiterGain = 1f;

    /// <summary>Whether somebody calls <see cref="Mix"/>. While nobody does, sounds run their course in silence.</summary>
    public bool HasOutput { get; set; }

    internal Lock Gate { get; } = new();

    /// <summary>Fills the buffer with the next interleaved left and right samples. Safe on any thread.</summary>
    public void Mix(Span<float> interleaved)
    {
        Span<Vector2> output = MemoryMarshal.Cast<float, Vector2>(interleaved);
        output.Clear();
        lock (Gate)
        {
            foreach (Voice voice in _voices)
                voice.AddTo(output);
            DropFinished();
        }

        Limit(output);
    }

    internal Voice VoiceFor(AudioClip clip, bool loops)
    {
        Voice voice = _spareVoices.TryPop(out Voice? spare) ? spare : new Voice();
        voice.Load(clip, loops);
        return voice;
    }

    internal void Add(Voice voice)
    {
        voice.Begin();
        _voices.Add(voice);
    }

    internal void Skip(float seconds)
    {
        foreach (Voice voice in _voices)
            voice.Skip(seconds);
        DropFinished();
    }

    internal void Clear()
    {
        lock (Gate)
            _voices.Clear();
        _limiterGain = 1f;
    }

    private void DropFinished()
    {
        foreach (Voice voice in _voices)
        {
            if (voice.IsSpare)
                _spareVoices.Push(voice);
        }
        _voices.RemoveAll(static voice => voice.IsSpare);
    }

    // A crowded fight turns the whole mix down for a moment instead of clipping.
    private void Limit(Span<Vector2> output)
    {
        foreach (ref Vector2 frame in output)
        {
            float peak = MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
            _limiterGain += (1f - _limiterGain) * LimiterRecovery;
            if (peak * _limiterGain > Ceiling)
                _limiterGain = Ceiling / peak;
            frame *= _limiterGain;
        }
    }
}
