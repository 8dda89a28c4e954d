namespace Umbrawake.Enemies;

/// <summary>Chokran's health, whose recent hits unlock his air spikes.</summary>
public sealed class HealthEntityBossChokran : HealthEntityRetaining;

/// <summary>Chokran's mind: three stages by health, specials unlocked by counting attacks, and a thirst for whoever is nearest.</summary>
public sealed partial class UnitControllerBoss2 : UnitController, INamedBoss
{
    /// <summary>Event tree run when he falls.</summary>
    [Authored] private EventTreeSO? _deathEvent;
    /// <summary>Seconds between his looks for a nearer foe to go after in place of the hero.</summary>
    [Authored] private float _enemyUnitSearchInterval = 0.5f;
    /// <summary>Distance in units within which another unit draws him away from the hero.</summary>
    [Authored] private float _maxUnitSearchDistance = 5f;
    /// <summary>Items given to the hero when he falls; those that are not stackable only when not owned yet.</summary>
    [Authored] private PlayerItemBaseSO[] _giveItemsOnDeath = [];
    /// <summary>His attacks, each with the behaviour flags of its cooldown and last use.</summary>
    [Authored] private ActionSettings<EAction>[] _actionSettings = [];

    public Constants.EBossNames BossName => Constants.EBossNames.Chokran;

    private AttackPool<EAction>? _actionsAvailable;
    private HealthEntityBossChokran _healthEntityChokran = null!;
    private MusicPlayHorizontal? _musicController;
    private PlayerController? _player;
    private float _lastCheckTimestamp;

    public enum EAction
    {
        AttackSingle,
        AttackChain,
        Dash,
        Shadow,
        AirSpikes,
        Jump,
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _healthEntityChokran = Require<HealthEntityBossChokran>();
        _healthEntityChokran.ShouldIgnoreDamageRetaining = true;
        _healthEntityChokran.OnDamageLimitAchieved += OnDamageLimitAchieved;
        _player = SceneController.Instance.Player;
        _player.OnDeathCallback += OnPlayerDeath;
    }

    protected override void OnStart()
    {
        base.OnStart();
        RestartAttackCount();
        ScreenUIController.Instance.ShowUnitHealthbar(this, ((INamedBoss)this).ShownName);
        _musicController = Owner.Parent?.GetInChildren<MusicPlayHorizontal>();
        _musicController?.StartMusic();
        if (BehaviourInstance is { } behaviour)
            _actionsAvailable = new AttackPool<EAction>(behaviour, _actionSettings, "_anyActionAvailable", "_actionIndexToChose");
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (BehaviourInstance is not { } behaviour)
            return;

        if (Clock.Game.Time > _lastCheckTimestamp + _enemyUnitSearchInterval)
        {
            _lastCheckTimestamp = Clock.Game.Time;
            behaviour.PlayerTargetOverride = FindPrey();
        }
        _actionsAvailable?.Refill();
    }

    protected override void OnHealthEntityDeath(int deathAnimationIndex)
    {
        _actionsAvailable?.Dispose();
        _runningWaveEvent?.Abort();
        base.OnHealthEntityDeath(deathAnimationIndex);

        SceneController.Instance.DoTemporaryPlayerInvulAfterBossKilled();
        foreach (PlayerItemBaseSO item in _giveItemsOnDeath.Where(item => item.Stackable || !PlayerInventory.IsItemOwned(item)))
            PlayerInventory.AddItemToInventory(item, false, 1);

        FlagsContainer flags = SavesHandler.ActiveSave.GlobalFlags;
        flags.SetFlag("EXT/BossChokranIsDefeated", true);
        flags.SetFlag("VladislavaAboutChokransDeath", 1f);
        flags.SetFlag("TheFirstAboutChokransDeath", 1f);

        // The arena has sated the moon in the base death already; this holds without one, and tells it after the rewards.
        SavesHandler.ActiveSave.WorldData.SetMoonhungerActive(false);
        Hud.Message(SystemMessagesSO.EMessageTemplate.MoonhungerOff);
        _musicController?.EndMusic();
        if (_deathEvent.Exists())
            EventTreeFacade.Instance.RunEventTree(_deathEvent);
    }

    protected override void OnDestroy()
    {
        _actionsAvailable?.Dispose();
        _runningWaveEvent?.OnEventTreeCompleted -= OnWaveEnded;
        _player?.OnDeathCallback -= OnPlayerDeath;
        base.OnDestroy();
    }

    /// <summary>The nearest other foe, if one is in reach.</summary>
    private UnitController? FindPrey()
    {
        UnitController? prey = null;
        float nearest = _maxUnitSearchDistance;
        foreach (UnitController unit in UnitsHandler.Instance.ActiveUnits)
        {
            float distance = Vector2.Distance(unit.Position, Position);
            if (unit != this && distance < nearest)
                (prey, nearest) = (unit, distance);
        }
        return prey;
    }

    // What still hits him while the hero falls must not win the fight.
    private void OnPlayerDeath(UnitController player)
    {
        HealthEntity.IgnoreDamageRetain();
        player.OnDeathCallback -= OnPlayerDeath;
        _player = null;
    }
}
