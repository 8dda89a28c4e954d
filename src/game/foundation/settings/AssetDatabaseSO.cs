using UmbrawakeUI;

namespace Umbrawake.Foundation;

/// <summary>The one asset through which the game reaches its settings and its shared templates.</summary>
public sealed class AssetDatabaseSO : DataAsset
{
    private const string ContentPath = "AssetDatabase";

    private static AssetDatabaseSO? _instance;
    private static int _generation;

    public PlayerController PlayerTemplate = null!;
    public SceneObject SparksTemplate = null!;
    public DamageText DamageTextTemplate = null!;
    public UnitHealthbar HostileHealthbarTemplate = null!;
    public UnitHealthbar FriendlyHealthbarTemplate = null!;
    public SpriteRenderer[] EnemyBloodSplatterTemplates = [];
    public CurrencyOrb CurrencyOrb = null!;
    public CurrencyDrop CurrencyDropBP = null!;
    public CurrencyDrop CurrencyDropGland = null!;
    public SpecialBuildupInfoUI[] BuildupInfoUI = [];

    /// <summary>Buildups that deal their damage when they run out, and set one another off.</summary>
    public List<UnitModifierBase> BuildupsDamageAfterTime = [];
    [SoundId] public string DialogueSkipLineAudioId = "";
    public UiText KeyHintNameText = null!;
    public SceneObject AnticipRedFxTemplate = null!;
    public SceneObject AnticipBlueFxTemplate = null!;

    /// <summary>What remains of an amulet that breaks at the hero's death.</summary>
    public PlayerItemBaseSO AmuletLeftover = null!;

    public CameraSettingsSO CameraSettings = null!;
    public GenericSettingsSO GenericSettings = null!;
    public SceneDatabaseSO SceneDatabase = null!;
    public SavePointsDatabaseSO SavePointsDatabase = null!;
    public ItemListSO ItemList = null!;
    public ShadingSettingsSO SceneShadingSettings = null!;
    public CloningSystemSettingSO CloningSystemSettings = null!;
    public SystemMessagesSO SystemMessages = null!;
    public ShopSetupDatabaseSO ShopSetups = null!;
    public FlagDictionarySO FlagDictionary = null!;
    public AudioUIDictionarySO AudioUIDictionary = null!;
    public KeysUISO KeysUI = null!;
    public GamepadVibrationSO GamepadVibrations = null!;
    public ScreenShakesDatabaseSO ScreenShakesDatabase = null!;
    public AchievementSettingsSO AchievementSettings = null!;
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
        public UnitModifierBase Modifier = null!;
        public HealthbarBuildupIndicator IndicatorUI = null!;
    }
}
