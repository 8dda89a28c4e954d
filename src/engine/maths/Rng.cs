namespace Umbrawake.Engine;

/// <summary>
/// The game's random numbers. They are seeded at boot, so that a run can be repeated. What only changes the look or the sound of
/// things draws from <see cref="Cosmetic"/>, so that a splash of blood in one room cannot change what an enemy does in another.
/// </summary>
public static class Rng
{
    // Any number but the seed's own, so that the two streams do not run in step.
    private const int CosmeticSalt = 0x5EED;

    /// <summary>For what nobody plays against: blood, gibs, flips, ambient sounds, the phase of a decoration.</summary>
    public static RandomStream Cosmetic { get; private set; } = new(CosmeticSalt);

    /// <summary>The stream of what is played against: attacks, drops, spawns, rewards.</summary>
    public static RandomStream Gameplay { get; private set; } = new(0);

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => Gameplay.Value;

    public static Vector2 InsideUnitCircle => Gameplay.InsideUnitCircle;

    public static Vector2 Direction => Gameplay.Direction;

    public static void Seed(int seed) => (Gameplay, Cosmetic) = (new RandomStream(seed), new RandomStream(seed ^ CosmeticSalt));

    /// <summary>Both ends are included.</summary>
    public static float Range(float min, float max) => Gameplay.Range(min, max);

    /// <summary>The upper end is left out; an empty range gives its lower end.</summary>
    public static int Range(int min, int max) => Gameplay.Range(min, max);

    /// <summary>Never true for 0, always for 1.</summary>
    public static bool Chance(float probability) => Gameplay.Chance(probability);

    public static T Pick<T>(IReadOnlyList<T> choices) => Gameplay.Pick(choices);
}
