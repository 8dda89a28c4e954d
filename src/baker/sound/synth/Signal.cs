namespace Umbrawake.Baker;

/// <summary>Measuring, levelling and mixing of mono sample buffers.</summary>
public static class Signal
{
    public const int Rate = AudioMixer.SampleRate;

    /// <summary>The resonance at which a filter has no peak.</summary>
    public const float FlatQ = 0.707f;

    /// <summary>The ear sums over about this long, so a shorter sound seems quieter.</summary>
    private const float LoudnessWindowSeconds = 0.1f;
    private const float BassCutoff = 70f;
    private const float PresenceCutoff = 1800f;
    private const float PresenceLift = 0.7f;
    private const float InaudibleBelow = 24f;
    private const float Silent = 1e-9f;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    public static float FromDecibels(float decibels) => MathF.Pow(10f, decibels / 20f);

    public static float FromSemitones(float semitones) => MathF.Pow(2f, semitones / 12f);

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    /// <summary>The RMS of the loudest stretch, weighted roughly as the ear does: less for bass, more for presence.</summary>
    public static float Loudness(ReadOnlySpan<float> samples)
    {
        SoundFilter bass = default, presence = default;
        bass.Tune(BassCutoff, FlatQ);
        presence.Tune(PresenceCutoff, FlatQ);

        var window = new float[Samples(LoudnessWindowSeconds)];
        double sum = 0, loudest = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float heard = bass.Next(samples[i]).High;
            heard += PresenceLift * presence.Next(heard).High;
            ref float slot = ref window[i % window.Length];
            sum -= slot;
            sum += slot = heard * heard;
            loudest = Math.Max(loudest, sum);
        }

        return (float)Math.Sqrt(loudest / window.Length);
    }

    /// <summary>Scales the samples in place to the given loudness. Silence stays silent.</summary>
    public static float[] Level(float[] samples, float loudness) =>
        Loudness(samples) is > Silent and var now ? Scale(samples, loudness / now) : samples;

    public static float[] Scale(float[] samples, float gain)
    {
        foreach (ref float sample in samples.AsSpan())
            sample *= gain;
        return samples;
    }

    /// <summary>Adds the source at an offset. What overhangs the target wraps round to its start.</summary>
    public static void Add(float[] target, ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        int place = offset % target.Length;
        foreach (float sample in source)
        {
            target[place] += sample * gain;
            if (++place == target.Length)
                place = 0;
        }
    }

    /// <summary>Lays the tail over the start, as if the previous round of a loop were still ringing.</summary>
    public static float[] Fold(float[] samples, int length)
    {
        var loop = new float[length];
        Add(loop, samples, 0);
        return loop;
    }

    /// <summary>Removes offset and rumble that would only use up headroom.</summary>
    public static float[] WithoutSubsonics(float[] samples)
    {
        SoundFilter filter = default;
        filter.Tune(InaudibleBelow, FlatQ);
        foreach (ref float sample in samples.AsSpan())
            sample = filter.Next(sample).High;
        return samples;
    }
}
