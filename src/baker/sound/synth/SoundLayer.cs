namespace Umbrawake.Baker;

public enum EWave { Sine, Triangle, Saw, Square, Pluck, Noise, Rumble, Crackle }

public enum EVowel { None, A, E, I, O, U }

/// <summary>One oscillator with its envelope and filters. Lists of frequencies glide across the layer's length.</summary>
public sealed record SoundLayer
{
    public EWave Wave { get; init; }

    /// <summary>Hertz; for <see cref="EWave.Crackle"/>, grains a second.</summary>
    public float[] Freq { get; init; } = [440f];

    /// <summary>Frequency ratios that sound together; the later ones are quieter and, in a struck sound, die sooner.</summary>
    public float[] Partials { get; init; } = [1f];

    public float Level { get; init; } = 1f;

    public float At { get; init; }

    public float Attack { get; init; } = 0.002f;

    public float Hold { get; init; }

    public float Decay { get; init; } = 0.2f;

    /// <summary>Holds for as long as the note or the loop lasts.</summary>
    public bool Steady { get; init; }

    public float[] Lowpass { get; init; } = [];

    public float[] Highpass { get; init; } = [];

    public float[] Bandpass { get; init; } = [];

    /// <summary>Resonance of the lowpass and the bandpass.</summary>
    public float Q { get; init; } = 0.8f;

    public EVowel Vowel { get; init; }

    /// <summary>Scales the vowel's formants: below 1 is a larger throat.</summary>
    public float Throat { get; init; } = 1f;

    /// <summary>Rate in hertz and depth as a share of the frequency.</summary>
    public Vector2 Vibrato { get; init; }

    /// <summary>Rate in hertz and depth from 0 to 1.</summary>
    public Vector2 Tremolo { get; init; }

    /// <summary>Rate in hertz and depth in octaves by which the filters sway.</summary>
    public Vector2 Sway { get; init; }

    /// <summary>Modulator ratio and index.</summary>
    public Vector2 Fm { get; init; }

    /// <summary>Random flutter of pitch and loudness, from 0 to 1.</summary>
    public float Rough { get; init; }

    /// <summary>Spread of three detuned copies, as a share of the frequency.</summary>
    public float Chorus { get; init; }

    public float Drive { get; init; }

    public bool IsNoise => Wave is EWave.Noise or EWave.Rumble or EWave.Crackle;

    public float End => At + Attack + Hold + Decay;

    public SoundLayer Pitched(float ratio) => this with
    {
        Freq = Scaled(Freq, ratio),
        Lowpass = Scaled(Lowpass, ratio),
        Highpass = Scaled(Highpass, ratio),
        Bandpass = Scaled(Bandpass, ratio),

        // A throat changes far less than the note that it sings.
        Throat = Throat * MathF.Pow(ratio, 0.25f),
    };

    public SoundLayer Stretched(float factor) =>
        this with { At = At * factor, Attack = Attack * factor, Hold = Hold * factor, Decay = Decay * factor };

    private static float[] Scaled(float[] values, float factor) => Array.ConvertAll(values, value => value * factor);
}
