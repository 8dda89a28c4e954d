namespace Umbrawake.Enemies;

/// <summary>
/// Stages the Infant's fight: it wakes the boss when the hero comes in, drops the floor's platforms when it lands, and on its
/// fall opens the way on. Once the flag is set the arena is gone for good.
/// </summary>
public sealed class BossInfantArenaController : Component
{
    /// <summary>The zone whose first entry wakes the boss.</summary>
    [Authored] private PlayerTrigger _spawnTrigger = null!;
    /// <summary>Where the boss appears.</summary>
    [Authored] private SceneObject _bossSpawnPos = null!;
    /// <summary>The boss that the fight creates.</summary>
    [Authored] private UnitControllerBossInfant _bossTemplate = null!;
    /// <summary>Global flag set on the boss's fall; once set the arena, its falling platforms and its thorny walls are gone.</summary>
    [Authored, GlobalFlag(Sets = true)] private string _saveDataFlag = "";
    /// <summary>Story run on the boss's fall, if any.</summary>
    [Authored] private EventTreeSO? _onDeathEvent;
    /// <summary>The thorny walls that hurt during the fight and are switched off after it.</summary>
    [Authored] private SceneObject[] _sideDamagers = [];
    /// <summary>The fight's framing.</summary>
    [Authored] private BossInfantCameraController _cameraController = null!;
    /// <summary>The platforms that fall once the boss lands, in the order they fall.</summary>
    [Authored] private TriggerReceiver[] _platforms = [];
    /// <summary>The same platforms' movers, put back after the hero dies.</summary>
    [Authored] private MovingPlatform[] _platformsScript = [];
    /// <summary>Seconds between one platform's fall and the next, the first counted from the landing.</summary>
    [Authored] private float _platformFallInterval = 0.6f;
    /// <summary>Doors opened on the boss's fall.</summary>
    [Authored] private TriggerReceiver[] _doors = [];
    /// <summary>The fight's staged music.</summary>
    [Authored] private MusicPlayHorizontal? _musicController;

    private UnitControllerBossInfant? _bossInstance;
    private PlayerController? _player;
    private Routine? _platformsFallRoutine;

    public UnitControllerBossInfant? Boss => _bossInstance;
    public bool IsPlatformFallRunning => _platformsFallRoutine is { IsRunning: true };

    protected override void OnStart()
    {
        if (SavesHandler.ActiveSave.GlobalFlags.GetFlagValueBool(_saveDataFlag))
        {
            foreach (SceneObject damager in _sideDamagers)
                damager.SetActive(false);
            foreach (TriggerReceiver platform in _platforms)
                platform.Owner.Destroy();
            Owner.Destroy();
            return;
        }

        _spawnTrigger.OnPlayerEnter += OnPlayerEnter;
    }

    protected override void OnDestroy()
    {
        _player?.OnDeathCallback -= OnPlayerDeath;
        _spawnTrigger.OnPlayerEnter -= OnPlayerEnter;
        if (_bossInstance is { } boss)
        {
            boss.OnStageSwitched -= OnStageSwitched;
            boss.OnDeathCallback -= OnBossDeath;
        }
    }

    private void OnPlayerEnter(PlayerTrigger trigger, PlayerController player)
    {
        _player = player;
        player.OnDeathCallback += OnPlayerDeath;
        _spawnTrigger.OnPlayerEnter -= OnPlayerEnter;
        _spawnTrigger.Owner.SetActive(false);

        _bossInstance = _bossTemplate.CreateCopy(_bossSpawnPos.Position, null, 0f, Owner);
        _bossInstance.OnStageSwitched += OnStageSwitched;
        _bossInstance.OnDeathCallback += OnBossDeath;

        _cameraController.BossSpawned();
        _musicController?.StartMusic();
    }

    private void OnStageSwitched(int stage)
    {
        if (stage == 1)
        {
            _platformsFallRoutine = StartRoutine(CPlatformsFall());
            _cameraController.BossStage1();
            _musicController?.TransitionToNext();
        }
        else if (stage == 2)
        {
            _musicController?.ApplyAdditionalLayer();
        }
    }

    private IEnumerator<Wait> CPlatformsFall()
    {
        foreach (TriggerReceiver platform in _platforms)
        {
            yield return Wait.Seconds(_platformFallInterval);
            platform.TriggerSimple();
        }
        _platformsFallRoutine = null;
    }

    // The fight stands still until the hero's death reloads the room's objects, which brings a fresh arena.
    private void OnPlayerDeath(UnitController player)
    {
        StopRoutine(ref _platformsFallRoutine);
        foreach (MovingPlatform platform in _platformsScript)
            platform.ResetSave();
        if (_bossInstance.Exists())
            _bossInstance.HealthEntity.IgnoreDamageRetain();
    }

    private void OnBossDeath(UnitController boss)
    {
        SavesHandler.ActiveSave.GlobalFlags.SetFlag(_saveDataFlag, true);
        Hud.Announce(AnnouncementsController.EAnnouncementType.BossKilled);
        SavesHandler.ActiveSave.WorldData.SetMoonhungerActive(false);
        Hud.Message(SystemMessagesSO.EMessageTemplate.MoonhungerOff);
        Hud.Announce(AnnouncementsController.EAnnouncementType.MoonhungerOff);

        _bossInstance!.OnStageSwitched -= OnStageSwitched;
        boss.OnDeathCallback -= OnBossDeath;
        if (_onDeathEvent.Exists())
            EventTreeFacade.Instance.RunEventTree(_onDeathEvent);
        _cameraController.Clear();
        foreach (TriggerReceiver door in _doors)
            door.TriggerSimple();
        foreach (SceneObject damager in _sideDamagers)
            damager.SetActive(false);
        _musicController?.EndMusic();
        EventMessenger.Broadcast(new EventBossDefeated { BossType = EventBossDefeated.EBossType.Infant });
        SceneController.Instance.DoTemporaryPlayerInvulAfterBossKilled();
    }
}
