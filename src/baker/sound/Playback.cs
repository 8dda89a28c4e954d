namespace Umbrawake.Baker;

/// <summary>What sounds and music have in common: their hall, their place in the mix, and how the game plays them.</summary>
public sealed record Playback
{
    public static readonly string[] Keys = ["gain", "reverb", "room", "fade"];

    /// <summary>Recordings are this many decibels louder than gain 0, so that no item needs a volume above 1.</summary>
    private const float MaxGain = 6f;

    public float Gain { get; init; }

    public float Reverb { get; init; } = 0.1f;

    public float Room { get; init; } = 0.7f;

    public Vector2? Fade { get; init; }

    public float Volume => Signal.FromDecibels(Gain - MaxGain);

    public Playback With(ContentNode node) => new()
    {
        Gain = node.Number("gain", Gain, -60f, MaxGain),
        Reverb = node.Number("reverb", Reverb, 0f, 2f),
        Room = node.Number("room", Room, 0.1f, 10f),
        Fade = node.Pair("fade") ?? Fade,
    };
}
