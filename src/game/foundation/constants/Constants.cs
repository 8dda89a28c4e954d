/*
 * Gathers tuning values, limits, names and enums in nested classes by topic, with physics and
 * localization in further parts of the same class. A const is copied into the code that uses it at
 * compile time, so an assembly built separately keeps the old value until it is rebuilt. Enum
 * members without a number count up from the one before, so inserting one in the middle shifts
 * those after it. Several enums also lend their member names to localization terms.
 */
namespace Umbrawake.Foundation;

/// <summary>The enumerations and fixed values that several parts of the game share. Durations are in seconds.</summary>
public static partial class Constants
{
    /// <summary>
    /// Has to be asked for by name: an EPlatform left unset is 0, which is xBox and not PC.
    /// </summary>
    public const EPlatform DefaultPlatform = EPlatform.PC;

    public enum EPlatform { xBox, PC, Switch, PS4 }

    /// <summary>
    /// BossNamesTerms makes a health bar term of each name, so RedIrma1 needs
    /// "UI/BossHealthbars/RedIrma1" and RedIrma2 a term of its own. There is no None: an unset
    /// value reads as Chokran.
    /// </summary>
    public enum EBossNames { Chokran, Infant, Wanda, Laios, RedIrma1, RedIrma2, SculptorFirstOne, SculptorHimself }

    public enum EDirection2D { None, Left, Right, Up, Down }

    public static class UI
    {
        /// <summary>
        /// Not a fade like its neighbours. Those split a generic fade into in, wait and out, which
        /// take 3 seconds when played in turn.
        /// </summary>
        public const float DialogueAcceptInterval = 0.2f;
        public const float GenericFadeInDuration = 1f;
        public const float GenericFadeWaitDuration = 1f;
        public const float GenericFadeOutDuration = 1f;
        public const float TeleportFadeOutDuration = 1f;
        public const float InputLockTimeGeneric = 0.5f;
        public const int MaxMapCustomMarks = 5;
    }

    public static class PlayerRelated
    {
        /// <summary>
        /// Counts the members of EPlayerWeaponType without None. The weapons are numbered 1 to 7,
        /// so an array of this length needs the number less one as its index. A new weapon must
        /// raise it.
        /// </summary>
        public const int WeaponTypesCount = 7;
        public const int WeaponMaxTier = 4;
        public const int SpellSlotsCount = 3;
        public const int WeaponSlotsCount = 3;
        public const int AmuletSlotsCount = 3;
        public const float BuildupApplyCooldown = 0f;

        /// <summary>Where the hero stands, relative to a save point, after being placed at it.</summary>
        public static readonly Vector2 SavePointTeleportOffset = new(0.18f, 0f);
        /// <summary>
        /// Must stay below SavePointTeleportOffset: static fields are set in the order they are
        /// written, and above it this would copy a zero offset.
        /// </summary>
        public static readonly Vector3 SavePointTeleportOffsetV3 = new(SavePointTeleportOffset, 0f);

        /// <summary>
        /// The clones count from 0 and can serve as indices, but Original is -1 and cannot. An
        /// unset value is Clone0, not Original, so the original must be set explicitly.
        /// </summary>
        public enum ECloneInstanceIndex { Original = -1, Clone0, Clone1, Clone2 }

        /// <summary>The special weapons. Saves store the numbers.</summary>
        public enum EPlayerWeaponType { None, Whirlwind, Spear, Hammer, Painwheel, Harpoon, Gauntlet, Scimitars }

        public enum EPlayerAction
        {
            None, Run, Jump, AttackChain, AttackSpecial, AttackCharged, Airdrop, JumpDownPlatform, Wallslide, Heal, Dash,
            SpellCast, ParryAny, ParryCounterattack, GrabLadder, ReleaseLadder, JumpUpPlatform,
        }
    }

    public static class Progression
    {
        public const int MaxUpgradesHealth = 8;
        public const int MaxUpgradesMana = 6;
        public const int MaxUpgradesDamage = 4;

        /// <summary>
        /// Gland has the number 1 here and GlandSingular has it in ECurrencyTermType, so a cast
        /// between the two never yields the plural term.
        /// </summary>
        public enum ECurrencyType { BonePowder, Gland }

        public enum EShopItemExchangeType { Buy, Sell }

        /// <summary>
        /// The order differs from that of the limits above: Damage is 0 here, but its limit comes
        /// last. Pair them by name, not by position.
        /// </summary>
        public enum EPlayerUpgradeTypes { Damage, Health, Mana }
    }

    public static class Animations
    {
        public const float StepUpTileDuration = 0.4f;
        public const float PlatformUpDuration = 0.31f;
        public const float PlatformDownDuration = 0.25f;
        public const float LedgeGrabDuration = 0.1f;
        public const float LadderUpDuration = 0.863f;
        /// <summary>
        /// A horizontal distance, unlike the durations above it.
        /// </summary>
        public const float LadderOffsetX = 0.06f;

        /// <summary>Names of animator parameters.</summary>
        public static class AnimatorProperties
        {
            public const string DoAttack1 = "doAttack1";
            public const string DoAttack2 = "doAttack2";
            public const string DoCombo1 = "doCombo1";
            public const string DoCombo2 = "doCombo2";
            public const string DoAttack1Charged = "doAttack1Charged";
            public const string DoAttack2Charged = "doAttack2Charged";
            public const string DoHeal = "doHeal";
            public const string DoParryRegular = "doParryRegular";
            public const string DoParryRepost = "doParryRepost";
            public const string DoParryCounter = "doParryCounter";
            /// <summary>
            /// Starts with a capital and lacks the "do" of the other parameters, so its spelling
            /// cannot be derived from theirs.
            /// </summary>
            public const string SpecialTier = "SpecialTier";
            /// <summary>
            /// From here on, each name is "doSpecial" followed by a member of EPlayerWeaponType, as
            /// in "doSpecialSpear". None has no parameter, and a renamed weapon would break the
            /// match.
            /// </summary>
            public const string DoSpecialWhirlwind = "doSpecialWhirlwind";
            public const string DoSpecialSpear = "doSpecialSpear";
            public const string DoSpecialHammer = "doSpecialHammer";
            public const string DoSpecialPainwheel = "doSpecialPainwheel";
            public const string DoSpecialHarpoon = "doSpecialHarpoon";
            public const string DoSpecialGauntlet = "doSpecialGauntlet";
            public const string DoSpecialScimitars = "doSpecialScimitars";
        }
    }

    public static class Scenes
    {
        public const string Splash = "Splash";
        public const string Home = "HomeScreen";
        public const string MainMenu = "MainMenu";
        public const string Root = "RootScene";
        public const string UI = "ScreenUI";

        public const float StreamTickInterval = 0.333f;
        public const float UnitSpawnTickInterval = 0.4f;
        /// <summary>
        /// An extra on top of UnitSpawnTickInterval: drawn between 0 and this, it spreads the ticks
        /// over 0.4 to 0.6 seconds.
        /// </summary>
        public const float UnitSpawnTickIntervalAddRandom = 0.2f;

        /// <summary>The reinforcement key of a body made at the hub's cloning machine.</summary>
        public const string EvilCloneSpawnerHubGUID = "evilCloneSpawn_Hub";
    }

    public static class AI
    {
        public const float EnemyDissapearTime = 10f;
        public const float MoveTargetProximityRange = 0.1f;
        public const float MoveCheckShallowFallDepth = 1.2f;
        public const float EnragedThreshold = 0.75f;
    }

    public static class Input
    {
        public const string UI_Horizontal = "UIHorizontal";
        public const string UI_Vertical = "UIVertical";
        /// <summary>
        /// Equal to InputDelayChargedAttacks, so the two limits meet at 0.35 seconds; changing one
        /// alone opens a gap or an overlap between them.
        /// </summary>
        public const float MaxInputDelayShortAttacks = 0.35f;
        public const float InputDelayChargedAttacks = 0.35f;
        public const float InputDelayLongDash = 0.35f;
        public const string CustomInputsFileName = "CustomInputs";

        /// <summary>Names of the parts of the composite bindings that can be rebound.</summary>
        public static class CompositeBindings
        {
            /// <summary>
            /// The axes use the same part names, so "Negative" identifies a part only together with
            /// its binding.
            /// </summary>
            public static class MoveHorizontal
            {
                public const string Negative = "Negative";
                public const string Positive = "Positive";
            }

            public static class MoveVertical
            {
                public const string Negative = "Negative";
                public const string Positive = "Positive";
            }

            /// <summary>
            /// Only the negative part is listed, so the positive one is not among those that can be
            /// rebound.
            /// </summary>
            public static class CameraVertical
            {
                public const string Negative = "Negative";
            }
        }
    }

    public static class GameOptions
    {
        public const string AudioCategorySFX = "SFX_Master";
        public const string AudioCategoryMusic = "Music_Master";
    }
}
