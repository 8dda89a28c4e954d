/*
 * Synthesises a layer as a sum of oscillators shaped by effects. Render and RenderLoop both get
 * their raw samples from Tone and end by levelling them; Render applies an envelope between the
 * two, while RenderLoop rounds the rates beforehand and blends the end into the start. Tone adds
 * the partials, then runs drive, vowel and filters in that order, and applies flutter and tremolo
 * last. The methods draw from the caller's Random as they go, so reordering the draws changes the
 * baked samples.
 */
namespace Umbrawake.Baker;

/// <summary>Renders one layer to samples.</summary>
internal static class LayerSynth
{
    /// <summary>Samples between two updates of pitch and cutoff.</summary>
    private const int Block = 16;
    private const float FlutterRate = 45f;
    private const float FlutterPitch = 0.25f;
    private const float LoopBlendSeconds = 0.25f;
    private const float FormantQ = 6f;

    /// <summary>How fast a decay falls: e to the minus this, about -43 dB, before it is pinched to silence.</summary>
    private const float DecayDepth = 5f;

    /// <summary>
    /// Looked up by the numeric value of EVowel, so the rows must keep the order of that enum.
    /// </summary>
    private static readonly float[][] _formants =
        [[], [730, 1090, 2440], [530, 1840, 2480], [300, 2200, 2950], [500, 840, 2410], [320, 800, 2240]];

    /// <summary>The layer from its attack to the end of its decay; a steady layer is held for so many seconds.</summary>
    public static float[] Render(SoundLayer layer, float held, Random random)
    {
        // The attack counts as part of the held time, so the decay starts when the note ends: 1 s
        // held with an attack of 0.2 s leaves a hold of 0.8 s.
        float hold = layer.Steady ? MathF.Max(layer.Hold, held - layer.Attack) : layer.Hold;
        float[] samples = Tone(layer, Signal.Samples(layer.Attack + hold + layer.Decay), random);
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= Envelope((float)i / Signal.Rate, layer.Attack, hold, layer.Decay);
        return Signal.Level(samples, layer.Level);
    }

    /// <summary>A steady layer whose end runs into its start.</summary>
    public static float[] RenderLoop(SoundLayer layer, float seconds, Random random)
    {
        // A whole number of cycles brings the wave back to its starting phase: 440.3 Hz over 0.5 s
        // is 220.15 cycles, which become 220, or 440 Hz. A rate of 0 stays 0, meaning no wobble.
        // Partials and chorus copies may still end mid-cycle, which the blend below covers.
        float WholeCycles(float hertz) => hertz == 0f ? 0f : MathF.Max(1f, MathF.Round(hertz * seconds)) / seconds;
        Vector2 WholeRate(Vector2 wobble) => wobble with { X = WholeCycles(wobble.X) };
        layer = layer with
        {
            Freq = Array.ConvertAll(layer.Freq, WholeCycles),
            Vibrato = WholeRate(layer.Vibrato),
            Tremolo = WholeRate(layer.Tremolo),
            Sway = WholeRate(layer.Sway),
        };

        int length = Signal.Samples(seconds);
        int blend = Math.Min(length, Signal.Samples(LoopBlendSeconds));
        float[] samples = Tone(layer, length + blend, random);
        // The extra samples past the end fade out over the start. At i = 0 the share is 0, so the
        // loop opens with exactly the sample that would have followed its last one, and the jump
        // back makes no click.
        for (int i = 0; i < blend; i++)
        {
            // Unrelated noise adds by power and a tone by amplitude; either way the blend keeps its loudness.
            float share = (float)i / blend;
            samples[i] = layer.IsNoise
                ? samples[i] * MathF.Sqrt(share) + samples[length + i] * MathF.Sqrt(1f - share)
                : float.Lerp(samples[length + i], samples[i], share);
        }

        return Signal.Level(samples[..length], layer.Level);
    }

    private static float Envelope(float time, float attack, float hold, float decay)
    {
        if (time < attack)
            return time / attack * (time / attack);

        float gone = Math.Clamp((time - attack - hold) / decay, 0f, 1f);
        // Halfway through the decay this gives 0.082 * 0.94, about 0.077. The second factor
        // reaches 0 at the end, where the exponential alone would break off at 0.007.
        return gone == 0f ? 1f : MathF.Exp(-DecayDepth * gone) * (1f - gone * gone * gone * gone);
    }

    private static float[] Tone(SoundLayer layer, int length, Random random)
    {
        var samples = new float[length];
        // One line drives both pitch and loudness, so the two waver together.
        float[] flutter = Flutter(layer.Rough, length, random);
        float[] detunes = layer.Chorus > 0f ? [1f - layer.Chorus, 1f, 1f + layer.Chorus * 0.83f] : [1f];
        for (int partial = 0; partial < layer.Partials.Length; partial++)
        {
            foreach (float detune in detunes)
                AddPartial(samples, layer, partial, detune, flutter, random);
        }

        // Drive comes first, so that the vowel and the filters also shape the overtones it adds.
        if (layer.Drive > 0f)
            Distort(samples, layer.Drive);
        if (layer.Vowel != EVowel.None)
            Speak(samples, _formants[(int)layer.Vowel], layer.Throat);
        Filter(samples, layer);

        for (int i = 0; i < length; i++)
            samples[i] *= (1f + flutter[i]) * (1f - layer.Tremolo.Y * (0.5f + 0.5f * Wobble(layer.Tremolo.X, i)));
        return samples;
    }

    private static void AddPartial(float[] samples, SoundLayer layer, int partial, float detune, float[] flutter, Random random)
    {
        var oscillator = new Oscillator(layer.Wave, layer.Fm, random, detune == 1f ? 0f : random.NextSingle());
        float step = 0f;
        float level = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            if (i % Block == 0)
            {
                float progress = (float)i / samples.Length;
                float bend = 1f + layer.Vibrato.Y * Wobble(layer.Vibrato.X, i) + FlutterPitch * flutter[i];
                step = Glide(layer.Freq, progress) * layer.Partials[partial] * detune * bend / Signal.Rate;
                // The step is in cycles per sample, and from 0.5 on a partial would fold back as a
                // false lower tone, so it is muted. In a layer that is not steady, higher partials
                // die away sooner: the third (index 2) starts at 1 / 2.2, about 0.45, and nears
                // 0.06 at the end.
                level = step >= 0.5f ? 0f : MathF.Exp(layer.Steady ? 0f : -partial * progress) / (1f + 0.6f * partial);
            }

            samples[i] += level * oscillator.Next(step);
        }
    }

    private static void Filter(float[] samples, SoundLayer layer)
    {
        if (layer.Lowpass.Length + layer.Bandpass.Length + layer.Highpass.Length == 0)
            return;

        // Declared outside the loop because the filters carry their state from sample to sample.
        // All are tuned at every block, but those with an empty list are not run.
        SoundFilter low = default, band = default, high = default;
        for (int i = 0; i < samples.Length; i++)
        {
            if (i % Block == 0)
            {
                float progress = (float)i / samples.Length;
                // The depth is in octaves: 1 swings the cutoff between half and double. The
                // highpass is left out of it.
                float sway = MathF.Pow(2f, layer.Sway.Y * Wobble(layer.Sway.X, i));
                low.Tune(Glide(layer.Lowpass, progress) * sway, layer.Q);
                band.Tune(Glide(layer.Bandpass, progress) * sway, layer.Q);
                high.Tune(Glide(layer.Highpass, progress), Signal.FlatQ);
            }

            if (layer.Lowpass.Length > 0)
                samples[i] = low.Next(samples[i]).Low;
            if (layer.Bandpass.Length > 0)
                samples[i] = band.Next(samples[i]).Band;
            if (layer.Highpass.Length > 0)
                samples[i] = high.Next(samples[i]).High;
        }
    }

    private static void Speak(float[] samples, float[] formants, float throat)
    {
        // The formant filters work side by side, not in a chain, so each needs the untouched
        // source while samples collects their sum, weighted 1, 0.67 and 0.5.
        float[] source = [.. samples];
        Array.Clear(samples);
        for (int formant = 0; formant < formants.Length; formant++)
        {
            SoundFilter filter = default;
            filter.Tune(formants[formant] * throat, FormantQ);
            for (int i = 0; i < samples.Length; i++)
                samples[i] += filter.Next(source[i]).Band / (1f + formant * 0.5f);
        }
    }

    private static void Distort(float[] samples, float drive)
    {
        // Scaling by the peak makes the drive independent of how many partials were added: at a
        // drive of 2, the loudest sample comes out at tanh(2), about 0.96.
        float gain = drive / MathF.Max(Signal.Peak(samples), float.Epsilon);
        foreach (ref float sample in samples.AsSpan())
            sample = MathF.Tanh(sample * gain);
    }

    /// <summary>A line that wanders between -depth and depth.</summary>
    private static float[] Flutter(float depth, int length, Random random)
    {
        var line = new float[length];
        int stride = (int)(Signal.Rate / FlutterRate);
        float from = 0f, to = 0f;
        for (int i = 0; depth > 0f && i < length; i++)
        {
            // Each stride walks in a straight line to a newly drawn target, starting from 0. At a
            // depth of 0 the loop does not run, so nothing is drawn and the line stays at zero.
            if (i % stride == 0)
                (from, to) = (to, depth * (2f * random.NextSingle() - 1f));
            line[i] = float.Lerp(from, to, (float)(i % stride) / stride);
        }

        return line;
    }

    private static float Wobble(float hertz, int sample) =>
        hertz == 0f ? 0f : (float)Math.Sin(Math.Tau * hertz * sample / Signal.Rate);

    /// <summary>Passes through the stops at equal times, evenly to the ear.</summary>
    private static float Glide(float[] stops, float progress)
    {
        if (stops.Length < 2)
            return stops.Length == 0 ? 0f : stops[0];

        float place = progress * (stops.Length - 1);
        // Keeps from + 1 inside the list even at a progress of 1. For stops 100, 200 and 400 at
        // progress 0.25, place is 0.5 and the result is 100 * 2^0.5, about 141. The ratio needs
        // stops above 0, and ReadLayer accepts none below 1.
        int from = Math.Min((int)place, stops.Length - 2);
        return stops[from] * MathF.Pow(stops[from + 1] / stops[from], place - from);
    }
}
