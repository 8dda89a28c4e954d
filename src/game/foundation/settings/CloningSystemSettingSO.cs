namespace Umbrawake.Foundation;

/// <summary>The tuning of progression: graves, collectibles, mana, weapon offers, moonhunger and bravery.</summary>
public sealed class CloningSystemSettingSO : DataAsset
{
    public int MaxPlayerGraves = 2;

    // What each collectible adds: hit points, a share of damage dealt, a share of mana gained.
    public int CollectibleBonusMaxHP = 15;
    public float CollectibleBonusDamage = 0.5f;
    public float CollectibleBonusIchor = 0.3f;

    public int ManaBlocksAvailableStart = 2;
    public int ManaBlocksAvailableMax = 8;

    /// <summary>Mana withheld for each time that the clone body has healed.</summary>
    public float ManaPenaltyPerTick = 15f;

    // What a reinforced save point gives: two factors, and a chance that is added.
    public float ReinforcementBonusBP = 1.25f;
    public float ReinforcementBonusIchor = 1.25f;
    public float ReinforcementBonusGland = 0.1f;

    /// <summary>The last rule that applies decides the tier of a weapon offer.</summary>
    public SpecialGenerationRule[] SpecialGenerationRules = [];

    // Shares that are added while the moon hungers.
    public float MoonhungerPlayerInputDamageMultiplier = 0.2f;
    public float MoonhungerPlayerOnHitManaBonusMultiplier = 0.2f;
    public float MoonhungerEnemyBonusMaxHealth = 0.2f;
    public float MoonhungerEnemyBonePowderDropBonus = 0.5f;

    /// <summary>Dying at this bravery level or above wakes the moon.</summary>
    public int MoonhungerBraveryLevelRequired = 2;

    public int BraveryMaxLevel = 7;

    // Both by the level that is being left.
    public int[] BraveryPointsPerLevel = [8, 7, 6, 5, 4, 3, 2, 0];
    public float[] BraveryMoonblessingChancePerLevel = [0.1f, 0.08f, 0.06f, 0.04f, 0.02f, 0.01f, 0f];

    /// <summary>Saves name a bonus by its place here, so new ones go at the end.</summary>
    public BraveryBonusPair[] BraveryBonusEffects = [];

    public float[] RavenousSpawnChancePerBravery = [0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f, 0.45f, 0.55f];
    public float RavenousHealthMultiplier = 2f;
    public float RavenousDamageMultiplier = 1.5f;
    public float RavenousBonePowderDropMultiplier = 3f;

    /// <summary>A roll up to the first chance gives tier 0, up to the second tier 1, above it 2.</summary>
    public sealed class SpecialGenerationRule
    {
        /// <summary>Empty for a rule that always applies.</summary>
        [GlobalFlag] public string FlagRequired = "";
        public float ChanceTier1;
        public float ChanceTier2;
    }

    public sealed class BraveryBonusPair
    {
        public UnitModifierBase Effect = null!;
        public int MaxStacks;
    }
}
