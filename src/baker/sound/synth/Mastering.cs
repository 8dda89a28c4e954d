namespace Umbrawake.Baker;

/// <summary>The last steps of every sound: the hall, a seamless loop or a clean end, one loudness, and no clipping.</summary>
internal static class Mastering
{
    private const float Knee = 0.6f;
    private const float Ceiling = 0.9f;

    /// <summary>A sound so brief that it would need more than this stays quieter rather than be crushed.</summary>
    private const float HottestPeak = 1.4f;
    private const float Silence = 0.0005f;
    private const float SettleSeconds = 0.2f;
    private const float EndFadeSeconds = 0.01f;

    /// <summary>Makes a clip of dry channels. With a <paramref name="loopLength"/> in samples, what overhangs it wraps.</summary>
    public static AudioClip Finish(float[][] dry, Playback playback, int? loopLength, float loudness)
    {
        float[][] channels = [.. dry.Select((samples, channel) => InHall(samples, playback, channel))];
        if (loopLength is { } length)
            channels = Array.ConvertAll(channels, samples => Signal.Fold(samples, length));

        float measured = channels.Average(samples => Signal.Loudness(samples));
        float peak = channels.Max(samples => Signal.Peak(samples));
        if (peak > Silence)
            Array.ForEach(channels, samples => Signal.Scale(samples, MathF.Min(loudness / measured, HottestPeak / peak)));

        int frames = loopLength ?? 1 + channels.Max(samples => Array.FindLastIndex(samples, x => MathF.Abs(x) > Silence));
        int endFade = loopLength is null ? Signal.Samples(EndFadeSeconds) : 0;
        var output = new short[frames * channels.Length];
        for (int i = 0; i < output.Length; i++)
        {
            int frame = i / channels.Length;
            int left = frames - 1 - frame;
            float fade = left < endFade ? (float)left / endFade : 1f;
            output[i] = (short)MathF.Round(Soften(channels[i % channels.Length][frame]) * fade * short.MaxValue);
        }

        return new AudioClip(output, channels.Length, Signal.Rate);
    }

    private static float[] InHall(float[] dry, Playback playback, int channel)
    {
        var samples = new float[dry.Length + Signal.Samples(SettleSeconds + (playback.Reverb > 0f ? playback.Room : 0f))];
        dry.CopyTo(samples, 0);
        Reverb.Apply(Signal.WithoutSubsonics(samples), playback.Reverb, playback.Room, channel);
        return samples;
    }

    // Sharp transients bend towards the ceiling instead of dragging the whole sound down.
    private static float Soften(float sample)
    {
        float excess = MathF.Abs(sample) - Knee;
        return excess <= 0f ? sample : MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh(excess / (Ceiling - Knee)), sample);
    }
}
