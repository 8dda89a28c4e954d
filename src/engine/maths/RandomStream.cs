namespace Umbrawake.Engine;

/// <summary>A sequence of random numbers of its own, so that drawing from one leaves every other as it was.</summary>
public sealed class RandomStream(int seed)
{
    private const int FloatSteps = 1 << 24;

    private readonly Random _source = new(seed);

    /// <summary>How many numbers have been drawn, which tells where two runs that should be the same have parted.</summary>
    public long Draws { get; private set; }

    /// <summary>From 0 to 1, both included.</summary>
    public float Value => Next(FloatSteps + 1) / (float)FloatSteps;

    public Vector2 InsideUnitCircle => Direction * MathF.Sqrt(Value);

    public Vector2 Direction => MathUtil.Direction(Range(0f, 360f));

    /// <summary>Both ends are included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>The upper end is left out; an empty range gives its lower end.</summary>
    public int Range(int min, int max) => max > min ? min + Next(max - min) : min;

    /// <summary>Never true for 0, always for 1.</summary>
    public bool Chance(float probability) => Next(FloatSteps) < probability * FloatSteps;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    private int Next(int below)
    {
        Draws++;
        return _source.Next(below);
    }
}
