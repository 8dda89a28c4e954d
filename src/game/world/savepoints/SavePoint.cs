using UmbrawakeUI;

namespace Umbrawake.World;

/// <summary>A mirror. Holding use at it rests and saves, or unlocks it, which at a corrupted one is a sacrifice.</summary>
public sealed partial class SavePoint : Component, IChecksContent
{
    private const float TableTolerance = 0.05f;

    /// <summary>Shading that the hero takes on when he rests or arrives here.</summary>
    [Authored] private ShadingSettingsSO.EShadingChoice _shading;
    /// <summary>Id of the mirror in the save and in the travel table; it must match its row there.</summary>
    [Authored] private string _savePointGUID = "";
    /// <summary>Name of the mirror in logs and the developer menu.</summary>
    [Authored] private string _savePointName = "Unnamed Save";
    /// <summary>Whether this is the hub's mirror, which leads on after the hub's lessons.</summary>
    [Authored] private bool _isHub;
    /// <summary>Whether the hero cannot wake the mirror himself; a use only shows that it is locked.</summary>
    [Authored] private bool _playerCantUnlock;
    /// <summary>Whether the mirror starts corrupted, so that waking it is a sacrifice that leaves a second body here.</summary>
    [Authored] private bool _startsCorrupted = true;
    /// <summary>Text shown when the mirror cannot be used.</summary>
    [Authored] private SceneObject _lockedText = null!;
    /// <summary>Animation of the awake mirror, played while the hero stands at it.</summary>
    [Authored] private SpritesheetController _spritesheetController = null!;
    /// <summary>Sound looped while the hero stands at the awake mirror.</summary>
    [Authored, SoundId] private string _loopSoundID = "";
    /// <summary>Where the hero's grave is left when he dies at this mirror.</summary>
    [Authored] private SceneObject _forceGraveSpawnPos = null!;
    /// <summary>Picture of the mirror.</summary>
    [Authored] private SpriteRenderer _spriteRenderer = null!;
    /// <summary>Picture of the mirror at rest.</summary>
    [Authored] private Sprite? _spriteRegular;
    /// <summary>Picture of the corrupted mirror before it is woken.</summary>
    [Authored] private Sprite? _spriteCorrupted;
    /// <summary>Light of the mirror at rest.</summary>
    [Authored] private SceneObject? _lightRegular;
    /// <summary>Light of the corrupted mirror.</summary>
    [Authored] private SceneObject? _lightCorrupted;
    /// <summary>Whether resting here during the lessons opens the skill tree to learn a spell.</summary>
    [Authored] private bool _tutorialSkillTree;
    /// <summary>Whether resting here during the lessons sends the hero to the hub.</summary>
    [Authored] private bool _tutorialHub;

    private PlayerTrigger _trigger = null!;
    private Sound? _loopSound;

    public string SaveGUID => _savePointGUID;

    public string SaveName => _savePointName;

    /// <summary>Where the grave goes when the player dies at this mirror.</summary>
    public SceneObject ForceGraveSpawnPos => _forceGraveSpawnPos;

    private static SaveData Save => SavesHandler.ActiveSave;

    private static SavePointsDatabaseSO Database => AssetDatabaseSO.Instance.SavePointsDatabase;

    private bool IsUnlocked => Save.WorldData.GetIsSavePointUnlocked(_savePointGUID);

    private bool IsCloneHere => Save.PlayerData.GetEvilCloneActiveForGUID(_savePointGUID);

    public void SaveActiveSave() => Save.SaveToDisk();

    /// <summary>
    /// Travel and respawning go by the table, so a mirror of the world must be in it where it really stands, and the travel picker
    /// lists a mirror only under a group: one that is in none could never be travelled to.
    /// </summary>
    public void Check(ContentNode node, ContentReader reader)
    {
        ChunkLayout? chunk =
            ChunkLayout.All.FirstOrDefault(chunk => chunk.MapArea is not null && chunk.Bounds.Contains(Position));
        if (chunk is null || _savePointGUID == "")
            return;

        // The id is given where the room places the mirror.
        ContentNode where = node[nameof(_savePointGUID)] is { File: var file } id && file == chunk.File.File ? id : chunk.File;
        if (Database.GetSavePointInfo(_savePointGUID) is not { } row || Vector2.Distance(row.Position, Position) > TableTolerance)
        {
            string needed = FormattableString.Invariant(
                $"{{ GUID: {_savePointGUID}, Position: [{Position.X:0.##}, {Position.Y:0.##}] }}");
            reader.Report(where, $"the table of mirrors needs {needed}; the rule: every mirror in a room has its row in world/mirrors/table.yaml");
        }
        if (_savePointGUID != Database.HubID && !Database.AllSavePointGroups.Any(group => group.SavePointGUIDs.Contains(_savePointGUID)))
        {
            reader.Report(where, $"no travel group of world/mirrors/table.yaml lists {_savePointGUID}; the rule: every mirror in a "
                + "room but the hub's is in a group, or travel never offers it");
        }
    }

    protected override void OnCreate()
    {
        _trigger = Require<PlayerTrigger>();
        _trigger.OnHoldPerformed += OnPlayerUse;
        _trigger.OnPlayerEnter += OnPlayerEnter;
        _trigger.OnPlayerExit += OnPlayerExit;
    }

    protected override void OnEnable() => ShowStillPicture();

    protected override void OnDestroy()
    {
        _trigger.OnHoldPerformed -= OnPlayerUse;
        _trigger.OnPlayerEnter -= OnPlayerEnter;
        _trigger.OnPlayerExit -= OnPlayerExit;
    }

    private void OnPlayerEnter(PlayerTrigger trigger, PlayerController player)
    {
        SceneController.Current?.SavePointInPlayerZone = this;
        if (IsUnlocked && !IsCloneHere)
            Awaken();
    }

    private void OnPlayerExit(PlayerTrigger trigger, PlayerController player)
    {
        // After a journey between mirrors, the new one's entry may come before this exit.
        if (SceneController.Current is { } session && session.SavePointInPlayerZone == this)
            session.SavePointInPlayerZone = null;
        _spritesheetController.Enabled = false;
        ShowStillPicture();
        StopLoopSound();
    }

    private void OnPlayerUse(PlayerTrigger trigger, PlayerController player)
    {
        if (Save.WorldData.TutorialStage == WorldData.ETutorialStage.HubInside)
            return;

        if (IsCloneHere || (Save.PlayerData.PlayerCloneDataActive && !IsUnlocked))
        {
            Log.Info("SavePoint::OnPlayerUse() - aborting save, savepoint in use by doppelganger");
            _lockedText.SetActive(true);
            return;
        }

        PlayStationActivityManager.Current?.SavePointUsed();
        if (IsUnlocked)
            Rest(player);
        else if (_playerCantUnlock)
            _lockedText.SetActive(true);
        else if (_startsCorrupted && TutorialController.Current is { SavePointShouldShowFirstSacrificePopup: true })
            ScreenUIController.Instance.TutorialUIController.ShowPopupFirstSacrifice(OnPlayerChoseUnlockThis, null);
        else
            OnPlayerChoseUnlockThis();
    }

    private void OnPlayerChoseUnlockThis()
    {
        Save.WorldData.UnlockSavePoint(_savePointGUID);
        if (_startsCorrupted)
        {
            Sacrifice();
            return;
        }

        RecordBodyHere(Save.PlayerData.GetControlledPlayerInstanceData());
        Hud.Announce(AnnouncementsController.EAnnouncementType.DarkMirrorUnlocked);
        Awaken();
        if (Save.SaveToDisk())
            Hud.Message(SystemMessagesSO.EMessageTemplate.GameSaved);
    }

    /// <summary>The original wakes in the hub, and a clone is left standing at this mirror.</summary>
    private void Sacrifice()
    {
        Save.WorldData.DoppelgangerCreationCount++;
        PlayerInstanceData original = Save.PlayerData.GetControlledPlayerInstanceData();
        RecordRestedBody(original, SceneController.Instance.HubCloneSpawnPoint.Position);
        original.ShadingType = ShadingSettingsSO.EShadingChoice.Regular;
        original.SavePointGUID = Database.HubID;

        RecordBodyHere(Save.PlayerData.CreateAndUseNewCloneInstanceData());
        SceneController.Instance.RespawnAfterSacrifice();
    }

    private void RecordBodyHere(PlayerInstanceData body)
    {
        RecordRestedBody(body, Position);
        body.ShadingType = _shading;
        if (_savePointGUID != "")
            BindToMirror(body, _savePointGUID);
    }

    private static void RecordRestedBody(PlayerInstanceData body, Vector2 position)
    {
        body.Position = position;
        body.ClearMissing();
    }

    private static void BindToMirror(PlayerInstanceData body, string guid)
    {
        body.SavePointGUID = guid;
        PlayerInventory.LoadReinforcementBonuses(guid);
    }

    private void ShowStillPicture()
    {
        bool isCorrupted = _startsCorrupted && !IsUnlocked;
        _spriteRenderer.Sprite = isCorrupted ? _spriteCorrupted : _spriteRegular;
        ShowLight(isCorrupted);
    }

    private void ShowLight(bool isCorrupted)
    {
        _lightRegular?.SetActive(!isCorrupted);
        _lightCorrupted?.SetActive(isCorrupted);
    }

    private void Awaken()
    {
        _spritesheetController.Enabled = true;
        ShowLight(isCorrupted: false);
        _loopSound ??= Audio.PlayOn(_loopSoundID, Owner);
    }

    private void StopLoopSound()
    {
        _loopSound?.Stop();
        _loopSound = null;
    }
}
