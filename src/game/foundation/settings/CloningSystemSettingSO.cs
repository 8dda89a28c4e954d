namespace Umbrawake.Foundation;

/// <summary>The tuning of progression: graves, collectibles, mana, weapon offers, moonhunger and bravery.</summary>
public sealed class CloningSystemSettingSO : DataAsset
{
    /// <summary>Most of the hero's graves that wait at once; a further death replaces the oldest.</summary>
    public int MaxPlayerGraves = 2;

    // What each collectible adds: hit points, a share of damage dealt, a share of mana gained.
    /// <summary>Health added to his greatest for each health upgrade found.</summary>
    public int CollectibleBonusMaxHP = 15;
    /// <summary>Share of 1 added to his damage for each damage upgrade found.</summary>
    public float CollectibleBonusDamage = 0.5f;
    /// <summary>Share of 1 added to the ichor that his hits pay for each ichor upgrade taken.</summary>
    public float CollectibleBonusIchor = 0.3f;

    /// <summary>Blocks of the ichor gauge that a new game, and a new block count, starts with.</summary>
    public int ManaBlocksAvailableStart = 2;
    /// <summary>Most blocks that the ichor gauge can have.</summary>
    public int ManaBlocksAvailableMax = 8;

    /// <summary>Mana withheld for each time that the clone body has healed.</summary>
    public float ManaPenaltyPerTick = 15f;

    // What a reinforced save point gives: two factors, and a chance that is added.
    /// <summary>Factor on the bone powder that foes drop while that reinforcement holds.</summary>
    public float ReinforcementBonusBP = 1.25f;
    /// <summary>Factor on the ichor that his hits pay while that reinforcement holds.</summary>
    public float ReinforcementBonusIchor = 1.25f;
    /// <summary>Chance, as a share of 1, added to every foe's gland drop while that reinforcement holds.</summary>
    public float ReinforcementBonusGland = 0.1f;

    /// <summary>The last rule that applies decides the tier of a weapon offer.</summary>
    public SpecialGenerationRule[] SpecialGenerationRules = [];

    // Shares that are added while the moon hungers.
    /// <summary>Share of 1 added to the damage that he takes while the moonhunger is awake.</summary>
    public float MoonhungerPlayerInputDamageMultiplier = 0.2f;
    /// <summary>Share of 1 added to the ichor that his hits pay while the moonhunger is awake.</summary>
    public float MoonhungerPlayerOnHitManaBonusMultiplier = 0.2f;
    /// <summary>Share of 1 added to foes' health while the moonhunger is awake.</summary>
    public float MoonhungerEnemyBonusMaxHealth = 0.2f;
    /// <summary>Share of 1 added to the bone powder that foes drop while the moonhunger is awake.</summary>
    public float MoonhungerEnemyBonePowderDropBonus = 0.5f;

    /// <summary>Dying at this bravery level or above wakes the moon.</summary>
    public int MoonhungerBraveryLevelRequired = 2;

    /// <summary>Highest bravery level.</summary>
    public int BraveryMaxLevel = 7;

    // Both by the level that is being left.
    /// <summary>Bravery points needed to leave each level, from level 0.</summary>
    public int[] BraveryPointsPerLevel = [8, 7, 6, 5, 4, 3, 2, 0];
    /// <summary>Chance, as a share of 1, that leaving each level moonblesses one of his bonuses.</summary>
    public float[] BraveryMoonblessingChancePerLevel = [0.1f, 0.08f, 0.06f, 0.04f, 0.02f, 0.01f, 0f];

    /// <summary>Saves name a bonus by its place here, so new ones go at the end.</summary>
    public BraveryBonusPair[] BraveryBonusEffects = [];

    /// <summary>Chance, as a share of 1, that a foe comes out ravenous, at each bravery level.</summary>
    public float[] RavenousSpawnChancePerBravery = [0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f, 0.45f, 0.55f];
    /// <summary>Factor on a ravenous foe's health.</summary>
    public float RavenousHealthMultiplier = 2f;
    /// <summary>Factor on a ravenous foe's damage.</summary>
    public float RavenousDamageMultiplier = 1.5f;
    /// <summary>Factor on the bone powder that a ravenous foe drops.</summary>
    public float RavenousBonePowderDropMultiplier = 3f;

    /// <summary>A roll up to the first chance gives tier 0, up to the second tier 1, above it 2.</summary>
    public sealed class SpecialGenerationRule
    {
        /// <summary>Empty for a rule that always applies.</summary>
        [GlobalFlag] public string FlagRequired = "";
        /// <summary>Chance, as a share of 1, that a new special weapon is of the first tier.</summary>
        public float ChanceTier1;
        /// <summary>Chance, as a share of 1, that it is of the first or second tier; the rest are of the third.</summary>
        public float ChanceTier2;
    }

    public sealed class BraveryBonusPair
    {
        /// <summary>Bonus that a bravery pick can grant.</summary>
        public UnitModifierBase Effect = null!;
        /// <summary>Most times that it can be picked.</summary>
        public int MaxStacks;
    }
}
