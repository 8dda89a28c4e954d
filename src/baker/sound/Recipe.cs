namespace Umbrawake.Baker;

/// <summary>A sound, ready to be rendered: parts that are each levelled and then mixed.</summary>
public sealed record Recipe
{
    /// <summary>The first is the recipe's main body; the rest came in by "with".</summary>
    public Part[] Parts { get; init; } = [new([], 0f)];

    public Playback Playback { get; init; } = new();

    /// <summary>Seconds, or 0 for a sound that plays once.</summary>
    public float Loop { get; init; }

    public int Takes { get; init; } = 1;

    public float? Vary { get; init; }

    public float? Range { get; init; }

    /// <summary>The note that it sounds as an instrument, in semitones.</summary>
    public int? Root { get; init; }

    public float Length => Parts.SelectMany(part => part.Layers).Select(layer => layer.End).DefaultIfEmpty().Max();

    public Recipe Map(Func<SoundLayer, SoundLayer> change) =>
        this with { Parts = [.. Parts.Select(part => part with { Layers = [.. part.Layers.Select(change)] })] };

    /// <summary>The dry samples, with steady layers held for so many seconds.</summary>
    public float[] Render(float held, Random random)
    {
        var mix = new float[Signal.Samples(Length + MathF.Max(held, Loop)) + 1];
        foreach (Part part in Parts)
        {
            var samples = new float[mix.Length];
            foreach (SoundLayer layer in part.Layers)
            {
                float[] rendered = layer.Steady && Loop > 0f
                    ? LayerSynth.RenderLoop(layer, Loop, random)
                    : LayerSynth.Render(layer, held, random);
                Signal.Add(samples, rendered, Signal.Samples(layer.At));
            }

            Signal.Add(mix, Signal.Level(samples, Signal.FromDecibels(part.Gain)), 0);
        }

        return mix;
    }

    /// <summary>Layers that are levelled together, and their decibels against the main body.</summary>
    public sealed record Part(SoundLayer[] Layers, float Gain);
}
