namespace Umbrawake.Baker;

/// <summary>A stone hall: parallel damped echoes, smeared by all-pass stages.</summary>
internal static class Reverb
{
    private const float Damping = 0.4f;
    private const float Diffusion = 0.5f;
    private const int RightEarOffset = 23;

    // Lengths in samples that share no factor, so that no pitch rings out.
    private static readonly int[] _echoes = [1117, 1277, 1423, 1559, 1747, 1987, 2179, 2399];
    private static readonly int[] _smears = [557, 443, 337, 223];

    /// <summary>Adds the hall to the samples, which must already have room for its tail.</summary>
    /// <param name="amount">Loudness of the hall against the dry sound.</param>
    /// <param name="seconds">How long it takes to fall by 60 dB.</param>
    public static void Apply(float[] samples, float amount, float seconds, int channel)
    {
        if (amount <= 0f)
            return;

        var wet = new float[samples.Length];
        foreach (int delay in _echoes)
            AddEcho(samples, wet, delay + channel * RightEarOffset, seconds);
        foreach (int delay in _smears)
            Smear(wet, delay + channel * RightEarOffset);
        Signal.Add(samples, Signal.Level(wet, amount * Signal.Loudness(samples)), 0);
    }

    private static void AddEcho(float[] dry, float[] wet, int delay, float seconds)
    {
        float feedback = Signal.FromDecibels(-60f * delay / (seconds * Signal.Rate));
        var line = new float[delay];
        float dulled = 0f;
        for (int i = 0, place = 0; i < dry.Length; i++, place = place + 1 == delay ? 0 : place + 1)
        {
            dulled = float.Lerp(line[place], dulled, Damping);
            wet[i] += dulled;
            line[place] = Flushed(dry[i] + dulled * feedback);
        }
    }

    private static void Smear(float[] samples, int delay)
    {
        var line = new float[delay];
        for (int i = 0, place = 0; i < samples.Length; i++, place = place + 1 == delay ? 0 : place + 1)
        {
            float stored = Flushed(samples[i] + line[place] * Diffusion);
            samples[i] = line[place] - stored * Diffusion;
            line[place] = stored;
        }
    }

    // Denormal numbers in a long silence are many times slower to compute with.
    private static float Flushed(float value) => MathF.Abs(value) < 1e-12f ? 0f : value;
}
