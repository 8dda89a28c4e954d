using ScriptedEvents;
using UmbrawakeUI;
using UmbrawakeUI.MainMenu;

namespace Umbrawake.Foundation;

/// <summary>The owner of a game session: it spawns the hero, sees it through death and cloning, and saves on leaving.</summary>
public sealed partial class SceneController : Singleton<SceneController>
{
    private const float PlayerDepth = -1f;
    private const float ShadingFadeSeconds = 0.1f;

    /// <summary>Where a new game begins.</summary>
    [Authored] private SceneObject _playerDefaultSpawnPos = null!;
    /// <summary>Shading of the hero when a game starts away from any mirror.</summary>
    [Authored] private ShadingSettingsSO.EShadingChoice _spawnShading;
    /// <summary>Seconds from the hero's death until the screen starts to fade to black.</summary>
    [Authored] private float _playerDeathRespawnDelay = 1f;

    /// <summary>The moon can hunger once any of these is true.</summary>
    [Authored, GlobalFlag] private List<string> _flagsRequiredForMoonhunger = [];
    /// <summary>Where the original body wakes in the hub after a sacrifice.</summary>
    [Authored] private SceneObject _hubCloneSpawnPoint = null!;
    /// <summary>Seconds from the cloning machine taking the original body until the new one appears.</summary>
    [Authored] private float _cloneSpawnInterval = 2f;
    /// <summary>Event tree played when the first double of a game is killed.</summary>
    [Authored] private EventTreeSO? _eventOnFirstDoppelgangerDeath;
    /// <summary>Whether quitting leaves the save as it was, for the developer.</summary>
    [Authored] private bool _debugDoNotSaveOnQuit;

    private readonly RetainCounter _saveRestriction = new("SaveRestriction");
    private readonly RetainCounter _playerInteractRestriction = new("PlayerInteractRestriction");
    private int _pauseRetainCount;

    /// <summary>Raised for every new body: at the start, after a death and after cloning.</summary>
    public event Action<PlayerController>? OnPlayerSpawned;
    public event Action<PlayerController>? OnPlayerDeathCallback;

    /// <summary>Raised when the player can move again after a sacrifice.</summary>
    public event Action? OnPlayerReturnedControl;

    /// <summary>The modifiers of the hero's body, while there is one.</summary>
    public static PlayerModifierController? PlayerModifiers => Current?.Player.IfExists()?.Get<PlayerModifierController>();

    /// <summary>The hero's latest body; null only before the session has started.</summary>
    public PlayerController Player { get; private set; } = null!;

    public bool PlayingAsOriginal { get; private set; } = true;

    /// <summary>The save point whose zone the hero stands in.</summary>
    public SavePoint? SavePointInPlayerZone { get; set; }

    public SceneObject HubCloneSpawnPoint => _hubCloneSpawnPoint;

    public bool SaveRestricted => _saveRestriction.IsHeld;

    public bool PlayerInteractRestricted => _playerInteractRestriction.IsHeld;

    public bool DEBUG_IsSaveOnQuitDisabled => _debugDoNotSaveOnQuit;

    private static SaveData Save => SavesHandler.ActiveSave;

    private static PlayerInstanceData ControlledBody => Save.PlayerData.GetControlledPlayerInstanceData();

    private PlayerPawn Pawn => Player.PlayerPawn;

    private HealthEntity Health => Pawn.HealthEntity;

    public bool DEBUG_ToggleSaveOnQuitDisable() => _debugDoNotSaveOnQuit = !_debugDoNotSaveOnQuit;

    public void RetainPause()
    {
        if (_pauseRetainCount++ == 0)
            SlowMoController.Instance.SetPause(true);
    }

    public void ReleasePause()
    {
        if (--_pauseRetainCount <= 0)
            SlowMoController.Instance.SetPause(false);
    }

    public void SaveRestrictionRetain() => _saveRestriction.Retain();

    public void SaveRestrictionRelease() => _saveRestriction.Release();

    public void PlayerInteractRestrictionRetain() => _playerInteractRestriction.Retain();

    public void PlayerInteractRestrictionRelease() => _playerInteractRestriction.Release();

    /// <summary>Replaces the hero's body with a new one, as the save describes it. The dead wake at their save point.</summary>
    public void RespawnPlayer(bool isDeath)
    {
        Player.IfExists()?.Owner.Destroy();

        PlayerInstanceData body = ControlledBody;
        (Vector2 place, ShadingSettingsSO.EShadingChoice shading) = SpawnPlaceOf(body, isDeath);
        CreateBody(place, PlayingAsOriginal);
        PlayerInventory.ModifyMana(body.CurrentManaMissing, affectDebt: false);
        PlayerInventory.AddManaDebt(body.CurrentManaDebt);

        CameraController.Instance.RecenterOnPlayer(Player);
        ApplyShading(shading);
        PlayerInventory.LoadReinforcementBonuses(body.SavePointGUID);
        IntroduceBody();
    }

    public static void RestartPlayerUI()
    {
        Scenes.Unload(Constants.Scenes.UI);
        Scenes.Load(Constants.Scenes.UI, ESceneMode.Additive);

        // Every body has an interface of its own, which takes tens of milliseconds to build: the next is built meanwhile.
        Scenes.Prepare(Constants.Scenes.UI);
    }

    public void GoToMainMenu()
    {
        PlayerGravesController.Current?.DisableGraveSounds();
        SaveOnQuit();
        Scenes.Load(Constants.Scenes.MainMenu);
    }

    public void GoToMainMenuCredits()
    {
        MainMenuController.SetShowCreditsOnAwake();
        GoToMainMenu();
    }

    /// <summary>Writes the save so that play resumes on the last safe ground, unless saving is restricted.</summary>
    public void SaveOnQuit()
    {
        if (!_debugDoNotSaveOnQuit && !SaveRestricted)
            SaveOnSafeGround();
        if (SteamCloudManager.Current?.SyncSaveFiles() is false)
            Log.Error("SceneController::SaveOnQuit() - failed to start Steam Cloud sync");
    }

    private void SaveOnSafeGround()
    {
        PlayerInstanceData body = ControlledBody;
        if (!_isOnJourney)
        {
            body.Position = Player.SaveGravePosition;
            body.CurrentHealthMissing = MathUtil.RoundToInt(Health.MaxHP - Health.CurrentHP);
            body.CurrentManaMissing = PlayerInventory.Mana - PlayerInventory.ManaMaxAvailable;
            body.CurrentManaDebt = PlayerInventory.ManaDebt;
            body.ShadingType = Pawn.ShaderController.TargetSettings.LinkedChoice;
        }
        Save.SaveToDisk();
    }

    protected override void OnCreate()
    {
        RegisterSingleton(this);
        EventMessenger.Subscribe<EventPlayerDeath>(OnPlayerDeath);
        EventMessenger.Subscribe<EventPlayerJumpDown>(OnPlayerJumpdown);
        PlayerInventory.OnWeaponCloneAssigned += OnSpecialGenerated;
    }

    protected override void OnStart()
    {
        PlayingAsOriginal = Save.PlayerData.IsControllingOriginal;
        PlayerInventory.ClearItems();
        PlayerInventory.LoadFromSave();
        RespawnPlayer(isDeath: false);
        OfferOwedSpecial();
    }

    // A save that failed is told as soon as the hero can act, so that the line is not lost under a cutscene, a fade or a
    // menu; one that failed on its way to the disk is known a frame or two after the write.
    protected override void OnUpdate()
    {
        if (ScreenUIController.Current is not null && PlayerInputFacade.Instance.GameInputEnabled && SavesHandler.TakeUntoldFailure())
            Hud.Message(SystemMessagesSO.EMessageTemplate.SaveFailed, null, DataFolder.Path);
    }

    protected override void OnQuit()
    {
        if (Player is not null && !Health.IsDead)
            SaveOnQuit();
    }

    protected override void OnDestroy()
    {
        BlackScreenController.ResetPastAlpha();
        EventMessenger.Unsubscribe<EventPlayerDeath>(OnPlayerDeath);
        EventMessenger.Unsubscribe<EventPlayerJumpDown>(OnPlayerJumpdown);
        PlayerInventory.OnWeaponCloneAssigned -= OnSpecialGenerated;
        SetOneWayGroundSolid(true);
    }

    /// <summary>
    /// Where a body wakes: at the start of the game when its record has no place, at its mirror after a death, and else where
    /// it was. A place that is not a number or lies in no room is taken for none: the hero could not move there, and each
    /// quit would write it back.
    /// </summary>
    private (Vector2 Place, ShadingSettingsSO.EShadingChoice Shading) SpawnPlaceOf(PlayerInstanceData body, bool isDeath)
    {
        if (body.Position.IsZero())
            return (_playerDefaultSpawnPos.Position, _spawnShading);
        SavePointInfo? mirror = AssetDatabaseSO.Instance.SavePointsDatabase.GetSavePointInfo(body.SavePointGUID);
        if (isDeath && mirror is { } deathMirror)
            return (deathMirror.PositionTeleport, body.ShadingType);
        if (IsInSomeRoom(body.Position))
            return (body.Position, body.ShadingType);

        Log.Warning(
            $"SceneController::RespawnPlayer() - the saved {body.Position} lies in no room: the hero wakes at his mirror or the start");
        return mirror is { } lastMirror
            ? (lastMirror.PositionTeleport, lastMirror.Shading)
            : (_playerDefaultSpawnPos.Position, _spawnShading);
    }

    private static bool IsInSomeRoom(Vector2 place)
    {
        if (!float.IsFinite(place.X) || !float.IsFinite(place.Y))
            return false;
        foreach (SceneDatabaseSO.SceneInfo room in AssetDatabaseSO.Instance.SceneDatabase.SceneList)
        {
            if (room.SceneBounds.BoundingBox.Contains(place))
                return true;
        }
        return false;
    }

    private void CreateBody(Vector2 place, bool isOriginal)
    {
        _isOnJourney = false;
        PlayerInventory.RefillMana();
        PlayerInventory.RefillSpellsCooldowns();
        Player = AssetDatabaseSO.Instance.PlayerTemplate.CreateCopy(place, PlayerDepth);
        Player.IsOriginal = isOriginal;
        Player.Owner.SetActive(true);
    }

    private void IntroduceBody()
    {
        RestartPlayerUI();
        OnPlayerSpawned?.Invoke(Player);
    }

    private void ApplyShading(ShadingSettingsSO.EShadingChoice shading)
    {
        ShadingSettingsSO settings = AssetDatabaseSO.Instance.SceneShadingSettings;
        CameraController.Instance.SetBackgroundColor(settings.GetCameraBackgroundColor(shading));
        Pawn.ApplyShading(shading, ShadingFadeSeconds);
    }
}
