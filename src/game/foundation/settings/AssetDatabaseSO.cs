using UmbrawakeUI;

namespace Umbrawake.Foundation;

/// <summary>The one asset through which the game reaches its settings and its shared templates.</summary>
public sealed class AssetDatabaseSO : DataAsset
{
    private const string ContentPath = "AssetDatabase";

    private static AssetDatabaseSO? _instance;
    private static int _generation;

    /// <summary>The hero, created by the session.</summary>
    public PlayerController PlayerTemplate = null!;
    /// <summary>Sparks shown at a critical hit.</summary>
    public SceneObject SparksTemplate = null!;
    /// <summary>Number that floats up from a hit or a heal.</summary>
    public DamageText DamageTextTemplate = null!;
    /// <summary>Health bar over a foe.</summary>
    public UnitHealthbar HostileHealthbarTemplate = null!;
    /// <summary>Health bar over an ally.</summary>
    public UnitHealthbar FriendlyHealthbarTemplate = null!;
    /// <summary>Blood left on the ground by hits, one picked at random.</summary>
    public SpriteRenderer[] EnemyBloodSplatterTemplates = [];
    /// <summary>One orb of currency, thrown out and flying to the hero.</summary>
    public CurrencyOrb CurrencyOrb = null!;
    /// <summary>Stream of bone powder from a dead foe to the hero.</summary>
    public CurrencyDrop CurrencyDropBP = null!;
    /// <summary>Stream of a gland from a dead foe to the hero.</summary>
    public CurrencyDrop CurrencyDropGland = null!;
    /// <summary>Indicator shown on a health bar for each affliction that the hero's weapons build up.</summary>
    public SpecialBuildupInfoUI[] BuildupInfoUI = [];

    /// <summary>Buildups that deal their damage when they run out, and set one another off.</summary>
    public List<UnitModifierBase> BuildupsDamageAfterTime = [];
    /// <summary>Sound of skipping a line of dialogue.</summary>
    [SoundId] public string DialogueSkipLineAudioId = "";
    /// <summary>Text that names a key on a keyboard hint.</summary>
    public UiText KeyHintNameText = null!;
    /// <summary>Red glint before a blow that cannot be parried.</summary>
    public SceneObject AnticipRedFxTemplate = null!;
    /// <summary>Blue glint before a blow that can be parried.</summary>
    public SceneObject AnticipBlueFxTemplate = null!;

    /// <summary>What remains of an amulet that breaks at the hero's death.</summary>
    public PlayerItemBaseSO AmuletLeftover = null!;

    /// <summary>How the camera follows.</summary>
    public CameraSettingsSO CameraSettings = null!;
    /// <summary>Slow motions of hits and the stagger rule.</summary>
    public GenericSettingsSO GenericSettings = null!;
    /// <summary>The rooms of the world and their scenes.</summary>
    public SceneDatabaseSO SceneDatabase = null!;
    /// <summary>The mirrors that travel can reach.</summary>
    public SavePointsDatabaseSO SavePointsDatabase = null!;
    /// <summary>Every item that saves and shops name.</summary>
    public ItemListSO ItemList = null!;
    /// <summary>The lighting moods.</summary>
    public ShadingSettingsSO SceneShadingSettings = null!;
    /// <summary>Tuning of graves, ichor blocks, bravery, the moonhunger and ravenous foes.</summary>
    public CloningSystemSettingSO CloningSystemSettings = null!;
    /// <summary>Texts of the system messages.</summary>
    public SystemMessagesSO SystemMessages = null!;
    /// <summary>What each shop sells at the start.</summary>
    public ShopSetupDatabaseSO ShopSetups = null!;
    /// <summary>The story's flags.</summary>
    public FlagDictionarySO FlagDictionary = null!;
    /// <summary>The interface's sounds.</summary>
    public AudioUIDictionarySO AudioUIDictionary = null!;
    /// <summary>The actions that the controls page lists and their glyphs.</summary>
    public KeysUISO KeysUI = null!;
    /// <summary>The pad's vibrations by index.</summary>
    public GamepadVibrationSO GamepadVibrations = null!;
    /// <summary>The camera shakes by name and index.</summary>
    public ScreenShakesDatabaseSO ScreenShakesDatabase = null!;
    /// <summary>The achievements and their rules.</summary>
    public AchievementSettingsSO AchievementSettings = null!;
    /// <summary>The sounds that begin a line of dialogue.</summary>
    public DialogueGruntsSO DialogueGrunts = null!;

    public static AssetDatabaseSO Instance =>
        _instance.Exists() && _generation == Assets.Generation ? _instance : Reload();

    [ResetOnBoot]
    private static void Reset() => (_instance, _generation) = (null, 0);

    // After a content reload the database is built again if something that it names has changed. The rooms that the session
    // plays are its own choice, and stay.
    private static AssetDatabaseSO Reload()
    {
        AssetDatabaseSO loaded = Assets.Load<AssetDatabaseSO>(ContentPath);
        if (_instance.Exists() && loaded != _instance)
            loaded.SceneDatabase = _instance.SceneDatabase;
        _generation = Assets.Generation;
        return _instance = loaded;
    }

    /// <summary>The icon that a health bar shows for a buildup.</summary>
    public sealed class SpecialBuildupInfoUI
    {
        /// <summary>Affliction that the indicator stands for.</summary>
        public UnitModifierBase Modifier = null!;
        /// <summary>Indicator shown while the affliction builds up.</summary>
        public HealthbarBuildupIndicator IndicatorUI = null!;
    }
}
