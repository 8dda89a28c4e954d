namespace Umbrawake.Enemies;

/// <summary>
/// Stages Wanda's fight: she is met as a character, kneels when first struck, and rises in two boss forms one after the other.
/// The hero's death leaves the fight where it stands with the boss immune; the reload of the room builds it anew.
/// </summary>
public sealed class BossWandaArenaController : Component
{
    private const float SpawnDepth = -1f;

    /// <summary>Places Wanda as she is met; both forms rise where it stands.</summary>
    [Authored] private UnitSpawner _spawnerNPC = null!;
    /// <summary>The scene run when she kneels; its end, or its refusal, starts the transformation.</summary>
    [Authored] private EventTreeSO? _eventPreTransformBoss;
    /// <summary>The scene run after her fall, if any.</summary>
    [Authored] private EventTreeSO? _onDeathEvent;
    /// <summary>Her first form.</summary>
    [Authored] private UnitControllerBossWanda1 _templateWanda1 = null!;
    /// <summary>Her second form.</summary>
    [Authored] private UnitControllerBossWanda2 _templateWanda2 = null!;
    /// <summary>The tentacles of the arena.</summary>
    [Authored] private BossWandaTentacleController _tentacleController = null!;
    /// <summary>The framing of the fight.</summary>
    [Authored] private CameraZoneArena _customCamera = null!;
    /// <summary>Her second form's leaps land no further left than this.</summary>
    [Authored] private SceneObject _wanda2JumpLimitLeft = null!;
    /// <summary>Her second form's leaps land no further right than this.</summary>
    [Authored] private SceneObject _wanda2JumpLimitRight = null!;
    /// <summary>The fight's music: started by the first form, moved on by the second, ended at her fall.</summary>
    [Authored] private MusicPlayHorizontal _musicController = null!;
    /// <summary>The global flag set at her fall; while it holds, nobody waits in the arena.</summary>
    [Authored, GlobalFlag(Sets = true)] private string _onWandaDeadSetFlag = "";

    private UnitControllerBossWanda1? _wanda1Instance;
    private UnitControllerBossWanda2? _wanda2Instance;
    private Vector2 _spawnPosition;
    private PlayerController? _player;
    private UnitControllerNPCWanda? _wandaNPC;
    private bool _subscribed;

    public UnitControllerBossWanda1? Wanda1 => _wanda1Instance;
    public UnitControllerBossWanda2? Wanda2 => _wanda2Instance;
    public bool IsTransforming { get; private set; }

    protected override void OnCreate()
    {
        if (SavesHandler.ActiveSave.GlobalFlags.GetFlagValueBool(_onWandaDeadSetFlag))
        {
            Log.Info("BossWandaArenaController::Awake() - Wanda already defeated, not spawning.");
            _spawnerNPC.Owner.SetActive(false);
            return;
        }

        _spawnPosition = _spawnerNPC.Position;
        _spawnerNPC.Owner.SetActive(true);
        _spawnerNPC.OnUnitDeath += OnNPCDeath;
        _spawnerNPC.OnUnitSpawned += OnNPCSpawned;
        _player = SceneController.Instance.Player;
        _player.OnDeathCallback += OnPlayerDeath;
        _subscribed = true;
    }

    protected override void OnDestroy()
    {
        if (!_subscribed)
            return;

        _spawnerNPC.OnUnitDeath -= OnNPCDeath;
        _spawnerNPC.OnUnitSpawned -= OnNPCSpawned;
        _player?.OnDeathCallback -= OnPlayerDeath;
        _wandaNPC?.OnKneeling -= OnKneeling;
        _wanda1Instance?.OnTransformationDone -= OnWanda1TransformationDone;
        if (_wanda2Instance is { } wanda2)
        {
            wanda2.OnDeathCallback -= OnWanda2Death;
            wanda2.OnDoGardenStart -= _tentacleController.StartWanda2Garden;
        }
    }

    private void OnNPCSpawned(UnitSpawner spawner, UnitController unit)
    {
        if (unit is not UnitControllerNPCWanda wanda)
        {
            Log.Warning($"BossWandaArenaController::OnNPCSpawned() - {unit.Owner.Name} is not Wanda");
            return;
        }

        _wandaNPC?.OnKneeling -= OnKneeling;
        _wandaNPC = wanda;
        wanda.OnKneeling += OnKneeling;
    }

    private void OnKneeling(UnitControllerNPCWanda wanda)
    {
        wanda.OnKneeling -= OnKneeling;
        IsTransforming = true;

        // A tree that its conditions refuse, or one that is over within the call, has nothing left to wait for.
        EventTreeSO? running = _eventPreTransformBoss.Exists()
            ? EventTreeFacade.Instance.RunEventTree(_eventPreTransformBoss, OnPreTransformCompleted)
            : null;
        if (running is null)
            OnPreTransformCompleted(null, true);
    }

    private void OnPreTransformCompleted(EventTreeSO? tree, bool success)
    {
        if (_wandaNPC is not { } wanda || !wanda.Exists() || wanda.IsDead || _wanda1Instance is not null)
            return;

        _tentacleController.EnableBlockingTentacles();
        _customCamera.Activate();
        wanda.DoTransform();
    }

    private void OnNPCDeath(UnitSpawner spawner, UnitController unit)
    {
        _spawnerNPC.OnUnitDeath -= OnNPCDeath;
        _wanda1Instance = _templateWanda1.CreateCopy(_spawnPosition, SpawnDepth, 0f, Owner);
        _wanda1Instance.OnTransformationDone += OnWanda1TransformationDone;
        _tentacleController.SetPassiveSpawning(true);
        _musicController.StartMusic();
        IsTransforming = false;
    }

    private void OnWanda1TransformationDone()
    {
        Log.Info("Wanda stage 1 death");
        if (_wanda1Instance is not { } wanda1)
            return;

        bool isFacingLeft = wanda1.IsFlipX;
        _tentacleController.SetPassiveSpawning(false);
        wanda1.OnTransformationDone -= OnWanda1TransformationDone;
        wanda1.Owner.Destroy();
        _wanda1Instance = null;

        UnitControllerBossWanda2 wanda2 = _templateWanda2.CreateCopy(_spawnPosition, SpawnDepth, 0f, Owner);
        _wanda2Instance = wanda2;
        wanda2.SetJumpHorizontalLimits(_wanda2JumpLimitLeft.Position.X, _wanda2JumpLimitRight.Position.X);
        wanda2.OnDeathCallback += OnWanda2Death;
        wanda2.OnDoGardenStart += _tentacleController.StartWanda2Garden;
        wanda2.UnitPawn.SetFlipLeft(isFacingLeft, true);
        _musicController.TransitionToNext();
    }

    private void OnWanda2Death(UnitController unit)
    {
        Log.Info("Wanda stage 3 death");
        unit.OnDeathCallback -= OnWanda2Death;
        _wanda2Instance?.OnDoGardenStart -= _tentacleController.StartWanda2Garden;

        SaveData save = SavesHandler.ActiveSave;
        save.GlobalFlags.SetFlag(_onWandaDeadSetFlag, true);
        Hud.Announce(AnnouncementsController.EAnnouncementType.PristineKilled);
        save.WorldData.SetMoonhungerActive(false);
        Hud.Announce(AnnouncementsController.EAnnouncementType.MoonhungerOff);
        Hud.Message(SystemMessagesSO.EMessageTemplate.MoonhungerOff);
        _tentacleController.DisableBlockingTentacles();
        if (_onDeathEvent.Exists())
            EventTreeFacade.Instance.RunEventTree(_onDeathEvent);
        _customCamera.Deactivate();
        _musicController.EndMusic();
        EventMessenger.Broadcast(new EventBossDefeated { BossType = EventBossDefeated.EBossType.Wanda });
        SceneController.Instance.DoTemporaryPlayerInvulAfterBossKilled();
    }

    private void OnPlayerDeath(UnitController player)
    {
        player.OnDeathCallback -= OnPlayerDeath;
        _player = null;
        if (_wanda1Instance is null && _wanda2Instance is null)
            return;

        _customCamera.Deactivate();
        _musicController.EndMusic();
        _wanda1Instance?.HealthEntity.IgnoreDamageRetain();
        _wanda2Instance?.HealthEntity.IgnoreDamageRetain();
    }
}
