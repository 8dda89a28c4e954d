/*
 * Folds the random draws, game time, loaded scenes, hero and active units into one 64-bit FNV-1a
 * hash, printed as 16 hex digits. The Add overloads all end in the one for long, which alone
 * changes the hash. The order of the calls counts, so moving one gives other fingerprints for the
 * same state.
 */
namespace Umbrawake.Piloting;

/// <summary>
/// A short fingerprint of what the game is doing: two runs of one route with one seed print the same at every step, so the first
/// step at which they differ is where they parted.
/// </summary>
internal static class StateHash
{
    private const ulong Offset = 14695981039346656037UL;
    private const ulong Prime = 1099511628211UL;

    public static string Now()
    {
        ulong hash = Offset;
        Add(ref hash, Rng.Gameplay.Draws);
        Add(ref hash, Clock.Game.Time);
        // Sorted by ordinal, so that neither load order nor culture changes the hash.
        foreach (string scene in Scenes.Loaded.Select(scene => scene.ToString()).Order(StringComparer.Ordinal))
            Add(ref hash, scene);
        if (Hero.IsPresent)
        {
            Add(ref hash, Hero.Feet);
            Add(ref hash, Hero.Velocity);
            Add(ref hash, Hero.Health.CurrentHP);
            Add(ref hash, PlayerInventory.Mana);
            Add(ref hash, Hero.Animation.Animator.StateName);
            foreach (SFlag flag in SavesHandler.ActiveSave.GlobalFlags.Flags)
                Add(ref hash, $"{flag.Key}={flag.Value}");
        }
        foreach (UnitController unit in UnitsHandler.Current?.ActiveUnits ?? [])
        {
            // The hero is already hashed above.
            if (!unit.Exists() || unit is PlayerController)
                continue;
            Add(ref hash, unit.Owner.Path);
            Add(ref hash, unit.Position);
            Add(ref hash, unit.HealthEntity.CurrentHP);
            Add(ref hash, unit.UnitPawn.UnitAnimatorController.Animator.StateName);
        }
        return $"{hash:x16}";
    }

    private static void Add(ref ulong hash, Vector2 value)
    {
        Add(ref hash, value.X);
        Add(ref hash, value.Y);
    }

    /// <summary>
    /// Takes the exact bits, so the smallest drift shows, and 0 differs from -0.
    /// </summary>
    private static void Add(ref ulong hash, float value) => Add(ref hash, BitConverter.SingleToInt32Bits(value));

    private static void Add(ref ulong hash, string text)
    {
        foreach (char letter in text)
            Add(ref hash, letter);
    }

    /// <summary>
    /// Mixes eight bytes, lowest first: 0x0102 gives 02, 01, then six zeros, which still multiply
    /// the hash.
    /// </summary>
    private static void Add(ref ulong hash, long value)
    {
        for (int shift = 0; shift < 64; shift += 8)
            hash = (hash ^ (byte)(value >> shift)) * Prime;
    }
}
