namespace Umbrawake.Baker;

/// <summary>The source of a layer: gives one sample at a time, at a frequency that may change with each.</summary>
internal sealed class Oscillator(EWave wave, Vector2 fm, Random random, float startPhase)
{
    private const float RumbleLeak = 0.02f;
    private const float GrainFade = 0.985f;
    private const float StringDamping = 0.998f;

    private float _phase = startPhase;
    private float _modulatorPhase;
    private float _memory;
    private float[]? _string;
    private int _stringPlace;

    /// <param name="step">Cycles a sample.</param>
    public float Next(float step)
    {
        if (wave == EWave.Pluck)
            return NextOfString(step);

        _phase = Wrap(_phase + step);
        float phase = _phase;
        if (fm.Y != 0f)
        {
            _modulatorPhase = Wrap(_modulatorPhase + step * fm.X);
            phase = Wrap(phase + fm.Y / MathF.Tau * Sine(_modulatorPhase));
        }

        return wave switch
        {
            EWave.Sine => Sine(phase),
            EWave.Triangle => 4f * MathF.Abs(Wrap(phase + 0.75f) - 0.5f) - 1f,
            EWave.Saw => Saw(phase, step),
            EWave.Square => Saw(phase, step) - Saw(Wrap(phase + 0.5f), step),
            EWave.Noise => White(),
            EWave.Rumble => _memory += (White() - _memory) * RumbleLeak,
            _ => NextGrain(step),
        };
    }

    private static float Wrap(float phase) => phase - MathF.Floor(phase);

    private static float Sine(float phase) => MathF.Sin(MathF.Tau * phase);

    // The corner is rounded over one sample on each side, which keeps high notes from aliasing.
    private static float Saw(float phase, float step)
    {
        float after = MathF.Max(0f, 1f - phase / step);
        float before = MathF.Max(0f, 1f - (1f - phase) / step);
        return 2f * phase - 1f + after * after - before * before;
    }

    private float White() => 2f * random.NextSingle() - 1f;

    private float NextGrain(float chance)
    {
        _memory = MathF.Max(_memory * GrainFade, 1e-6f);
        if (random.NextSingle() < chance)
            _memory = MathF.Max(_memory, random.NextSingle() * random.NextSingle());
        return White() * _memory;
    }

    // A burst of noise that circles a delay line and is smoothed on each round. The tap between two samples tunes it.
    private float NextOfString(float step)
    {
        float period = MathF.Max(3f, 1f / step) + 0.5f;
        _string ??= [.. Enumerable.Range(0, (int)MathF.Ceiling(period)).Select(_ => White())];
        float shortening = Math.Clamp(_string.Length - period, 0f, 1f);
        float tapped = float.Lerp(_string[(_stringPlace + 1) % _string.Length], _string[(_stringPlace + 2) % _string.Length],
            shortening);
        float earlier = float.Lerp(_string[_stringPlace], _string[(_stringPlace + 1) % _string.Length], shortening);
        float sample = _string[_stringPlace] = StringDamping * 0.5f * (tapped + earlier);
        _stringPlace = (_stringPlace + 1) % _string.Length;
        return sample;
    }
}
