namespace Umbrawake.Engine;

/// <summary>The game's random numbers. They are seeded at boot, so that a run can be repeated.</summary>
public static class Rng
{
    private const int FloatSteps = 1 << 24;

    private static Random _source = new(0);

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => _source.Next(FloatSteps + 1) / (float)FloatSteps;

    public static Vector2 InsideUnitCircle => Direction * MathF.Sqrt(Value);

    public static Vector2 Direction => MathUtil.Direction(Range(0f, 360f));

    public static void Seed(int seed) => _source = new Random(seed);

    /// <summary>Both ends are included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>The upper end is left out; an empty range gives its lower end.</summary>
    public static int Range(int min, int max) => max > min ? _source.Next(min, max) : min;

    /// <summary>Never true for 0, always for 1.</summary>
    public static bool Chance(float probability) => _source.NextSingle() < probability;

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];
}
