namespace Umbrawake.Units;

/// <summary>A unit's mind: it runs the behaviour, holds the command being obeyed, and sees the unit's death through.</summary>
public partial class UnitController : Component
{
    private const float SpawnShadingFadeSeconds = 0.1f;

    /// <summary>Point that others aim at and look for: where bolts, rays, drops and the health bar start.</summary>
    [Authored] protected SceneObject _behaviourRaycastTarget = null!;
    /// <summary>Point above which its speech bubbles show; the aim point when empty.</summary>
    [Authored] protected SceneObject? _dialoguePositionTransform;
    /// <summary>Name shown over its speech bubbles.</summary>
    [Authored, NameTerm(typeof(Constants.Localization.ENpcNames))] protected Constants.Localization.ENpcNames _npcName;
    /// <summary>Whether the moonhunger strengthens it.</summary>
    [Authored] protected bool _affectedByMoonhunger = true;
    /// <summary>Whether it can become ravenous, stronger and with richer drops.</summary>
    [Authored] protected bool _canBeRavenous = true;
    /// <summary>Particles that show while it is ravenous.</summary>
    [Authored] protected ParticleEmitter? _ravenousParticles;
    /// <summary>Behaviour graph that drives it; each unit runs a copy of its own.</summary>
    [Authored] protected BehaviourSO? _behaviourTemplate;
    /// <summary>Whether its behaviour starts as soon as it appears, rather than when a spawner or event starts it.</summary>
    [Authored] protected bool _autoRunBehaviour = true;
    /// <summary>Whether it stays out of the list of live units, so that spells, bosses and the fight music take no notice of it.</summary>
    [Authored] protected bool _doNotRegisterUnit;
    /// <summary>Whether it becomes enraged, with stronger attacks, below three quarters of its health.</summary>
    [Authored] protected bool _canBeEnraged;
    /// <summary>Whether it fights for the hero.</summary>
    [Authored] protected bool _isFriendly;
    /// <summary>Whether chaining spells and seeking spells can pick it.</summary>
    [Authored] protected bool _targetableForChainJumper = true;

    protected BehaviourSO? _behaviourInstance;
    protected UnitPawn _unitPawn = null!;
    protected HealthEntity _healthEntity = null!;
    protected UnitCommandBase? _activeCommand;
    protected UnitPawnSpawnerSettings _spawnerSettings = new();
    protected bool _isEnraged;
    protected bool _isRavenous;

    private readonly Dictionary<int, int> _timesTriggered = [];

    /// <summary>A unit that dies or goes before its start was never listed, and has nothing to take back.</summary>
    private bool _isRegistered;

    /// <summary>The animation has reported a trigger.</summary>
    public event Action<EventInput.EStateTrigger>? OnBehaviourTriggerInvoked;

    public event Action<UnitController, bool>? OnEngagedWithPlayer;

    public HealthEntity HealthEntity => _healthEntity;
    public UnitPawn UnitPawn => _unitPawn;
    public BehaviourSO? BehaviourTemplate => _behaviourTemplate;
    public BehaviourSO? BehaviourInstance => _behaviourInstance;
    public UnitCommandBase? ActiveCommand => _activeCommand;

    /// <summary>The point that others aim at.</summary>
    public SceneObject BehaviourRaycastTarget => _behaviourRaycastTarget;

    public SceneObject DialoguePositionTransform => _dialoguePositionTransform ?? _behaviourRaycastTarget;
    public Constants.Localization.ENpcNames NpcName => _npcName;

    /// <summary>True when it faces left.</summary>
    public bool IsFlipX => _unitPawn.IsFlipX;

    public bool IsFriendly => _isFriendly;
    public bool IsTargetableForChainJumper => _targetableForChainJumper;
    public UnitSpawner? ParentSpawner { get; set; }
    public Cocoon? ParentCocoon { get; set; }

    /// <summary>
    /// Aborts the current command and starts the new one. A command given again has been aimed anew by whoever gave it, and
    /// whoever listened to its old order has let go of it, so it is not aborted first.
    /// </summary>
    public virtual void SetCommand(UnitCommandBase newCommand)
    {
        if (newCommand != _activeCommand)
            AbortCommand();
        _activeCommand = newCommand;
        newCommand.Action();
    }

    public virtual void FaceCurrentTargetForced()
    {
        if (_behaviourInstance?.PlayerTargetUnit is { } target)
            FaceTarget(target.Position, faceAway: false, ignoreCheck: true);
    }

    /// <summary>Returns false when the body refuses to turn.</summary>
    public virtual bool FaceTarget(Vector2 targetPos, bool faceAway = false, bool ignoreCheck = false) =>
        _unitPawn.SetFlipLeft((targetPos.X < Position.X) != faceAway, ignoreCheck);

    public virtual void Attack(Vector2 targetPos, int customAnimation = -1, bool doNotFlip = false) =>
        _unitPawn.Attack(targetPos, customAnimation, doNotFlip);

    /// <inheritdoc cref="UnitPawn.SetTargetMove"/>
    public virtual void SetMoveTarget(
        Vector2 target,
        UnitPawn.EMovementAvailabilityCheckType checkType = UnitPawn.EMovementAvailabilityCheckType.WallAndFalls,
        bool checkTriggers = false) => _unitPawn.SetTargetMove(target, checkType, checkTriggers);

    public virtual void Jump() => _unitPawn.Jump();

    /// <summary>Lets a command see its trigger without subscribing, which would leave garbage at every attack.</summary>
    public int TimesTriggered(EventInput.EStateTrigger trigger) => _timesTriggered.GetValueOrDefault((int)trigger);

    public virtual void InvokeBehaviourTrigger(EventInput.EStateTrigger trigger)
    {
        _unitPawn.BehaviourTriggerInvoked(trigger);
        _timesTriggered[(int)trigger] = TimesTriggered(trigger) + 1;
        OnBehaviourTriggerInvoked?.Invoke(trigger);
    }

    public virtual void SetBehaviourActive(bool value)
    {
        if (_behaviourInstance is null || _behaviourInstance.IsBehaviourActive == value)
            return;

        if (value)
            _behaviourInstance.StartBehaviour();
        else
            _behaviourInstance.StopBehaviour();
    }

    /// <summary>Only has an effect before the unit starts.</summary>
    public void SetBehaviourAutostart(bool value) => _autoRunBehaviour = value;

    /// <summary>For a spawner, between creating the unit and its start.</summary>
    public void SetSpawnerSettings(UnitPawnSpawnerSettings settings)
    {
        _spawnerSettings = settings;
        if (settings.OverrideDisableAutorunBehaviour)
            _autoRunBehaviour = false;
        _unitPawn.SetFlipLeft(settings.StartFlippedX, false);
        _unitPawn.ApplyShading(settings.Shading, SpawnShadingFadeSeconds);
    }

    /// <summary>Makes it the tougher, harder-hitting and richer variant of its kind.</summary>
    public void SetRavenous()
    {
        if (!_canBeRavenous)
            return;
        if (_isRavenous)
        {
            Log.Warning("UnitController::SetRavenous() - already set as ravenous.");
            return;
        }

        _isRavenous = true;
        CloningSystemSettingSO settings = AssetDatabaseSO.Instance.CloningSystemSettings;
        ScaleHealthAndDrops(settings.RavenousHealthMultiplier, settings.RavenousBonePowderDropMultiplier);
        _unitPawn.DamagingTriggerGroup.ApplyDamageMultiplier(settings.RavenousDamageMultiplier);
        _ravenousParticles?.Owner.SetActive(true);
        _unitPawn.ShaderController.SetRedness(true);
    }

    protected virtual void InitMoonhungerProperties()
    {
        if (!_affectedByMoonhunger)
            return;

        WorldData world = SavesHandler.ActiveSave.WorldData;
        ScaleHealthAndDrops(world.GetEnemyMaxHealthBonus(), world.GetEnemyBonePowederDropBonus());
    }

    protected virtual void EnableEnraged() => _behaviourInstance?.SetEnraged(_isEnraged);

    protected virtual void OnHealthChanged(
        float current, int total, float delta, HealthEntity.EHealthChangeType changeType, bool isCrit)
    {
        if (!_canBeEnraged || _isEnraged || current >= total * Constants.AI.EnragedThreshold)
            return;

        _isEnraged = true;
        EnableEnraged();
    }

    protected virtual void OnBehaviourEngagedWithPlayer(bool newValue)
    {
        _unitPawn.IsEngagedWithPlayer = newValue;
        OnEngagedWithPlayer?.Invoke(this, newValue);
    }

    /// <summary>A message that a state of the behaviour sends to its unit.</summary>
    protected virtual void OnBehaviourMessage(string message)
    {
    }

    protected override void OnCreate()
    {
        _unitPawn = Require<UnitPawn>();
        _unitPawn._SetIsFriendlyController(_isFriendly);
        _healthEntity = Require<HealthEntity>();
        _healthEntity.OnHealthChanged += OnHealthChanged;
        _healthEntity.OnDeath += OnHealthEntityDeath;
    }

    protected override void OnStart()
    {
        // A unit can be killed in the frame of its creation, and must not come alive afterwards.
        if (IsDead)
            return;

        if (!_doNotRegisterUnit && UnitsHandler.Current is { } handler)
        {
            handler.RegisterUnit(this, _isFriendly);
            _isRegistered = true;
        }
        if (_behaviourTemplate is not null)
            CreateBehaviour(_behaviourTemplate);
        InitMoonhungerProperties();
    }

    protected override void OnEnable() => _behaviourInstance?.StartBehaviour();

    protected override void OnDisable()
    {
        AbortCommand();
        _behaviourInstance?.StopBehaviour();
    }

    protected override void OnDestroy()
    {
        DiscardBehaviour();
        if (_healthEntity.Exists())
        {
            _healthEntity.OnHealthChanged -= OnHealthChanged;
            _healthEntity.OnDeath -= OnHealthEntityDeath;
        }
        else
        {
            Log.Warning($"UnitController::OnDestroy() - health entity is null for unit: {Owner.Name}");
        }

        Unregister();
    }

    protected override void OnUpdate()
    {
        if (_activeCommand is not { } command || !command.ValidateCompleted())
            return;

        // Cleared first, since whoever hears of the success may give the next command at once.
        _activeCommand = null;
        command.SuccessStop();
    }

    private void Unregister()
    {
        if (!_isRegistered)
            return;

        _isRegistered = false;
        UnitsHandler.Current?.UnregisterUnit(this, _isFriendly);
    }

    private void AbortCommand()
    {
        UnitCommandBase? command = _activeCommand;
        _activeCommand = null;
        command?.Abort();
    }

    private void CreateBehaviour(BehaviourSO template)
    {
        _behaviourInstance = BehaviourSO.CreateInstance(template);
        _behaviourInstance.OnEngagedWithPlayer += OnBehaviourEngagedWithPlayer;
        _behaviourInstance.OnBehaviourMessage += OnBehaviourMessage;
        _behaviourInstance.OverrideDoNotPatrol = _spawnerSettings.OverrideDisablePatrol;
        _unitPawn.SetUsedBehaviourInstance(_behaviourInstance);
        _behaviourInstance.Initialise(this, _autoRunBehaviour);
    }

    private void DiscardBehaviour()
    {
        if (_behaviourInstance is not { } behaviour)
            return;

        behaviour.StopBehaviour();
        behaviour.OnEngagedWithPlayer -= OnBehaviourEngagedWithPlayer;
        behaviour.OnBehaviourMessage -= OnBehaviourMessage;
        behaviour.Destroy();
        _behaviourInstance = null;
        _unitPawn.SetUsedBehaviourInstance(null);
    }

    private void ScaleHealthAndDrops(float health, float drops)
    {
        _healthEntity.SetMaxHP(MathUtil.RoundToInt(health * _healthEntity.MaxHP), keepRelativeCurrent: true);
        _dropGoldRange = new Int2(MathUtil.RoundToInt(drops * _dropGoldRange.X), MathUtil.RoundToInt(drops * _dropGoldRange.Y));
    }
}
