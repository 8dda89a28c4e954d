namespace Umbrawake.Enemies;

/// <summary>
/// The Infant's mind. It hovers from place to place and splits off clones while it is whole, lands when it is wounded, and
/// leaves a statue where it falls. Its clones are made of the same parts with <see cref="_isClone"/> set.
/// </summary>
public partial class UnitControllerBossInfant : UnitController
{
    private const float _checkInterval = 0.5f;
    private const float StatueDepth = -0.8f;

    /// <summary>Whether this is one of the boss's clones rather than the boss.</summary>
    [Authored] protected bool _isClone;
    /// <summary>The statue left where the boss dies.</summary>
    [Authored] private SceneObject? _deathStatueTemplate;
    /// <summary>Least seconds between its moves to another place in the first stage.</summary>
    [Authored] private float _stage0PosChangeInterval = 8f;
    /// <summary>Units: a hero who comes closer than this makes it fly to another place in the first stage.</summary>
    [Authored] private float _stage0PosChangeDistance = 3f;

    protected UnitPawnBossInfant _unitPawnInfant = null!;
    protected BossInfantPositionController? _positionController;
    protected PlayerController? _playerController;

    private HealthEntityBossInfant _healthEntityInfant = null!;
    private SceneObject? _occupiedPosition;
    private bool _introFinished;
    private float _lastChangePosTime;
    private float _nextCheckTime;

    public event Action<int>? OnStageSwitched;
    public event Action<UnitController>? OnCloneSpawned;

    public bool IsClone => _isClone;
    public bool IsIntroFinished => _introFinished;
    public SceneObject? OccupiedPosition => _occupiedPosition;

    /// <summary>Points the flier at its hover point; the pawn adds its altitude.</summary>
    public void SetFlyingPosition(Vector2 position) =>
        SetMoveTarget(position, UnitPawn.EMovementAvailabilityCheckType.WallAndFalls);

    public void ChangePositionStage0()
    {
        _unitPawnInfant.SetReceiverSpikesEnabled(false);
        if (_positionController is null)
            return;

        SceneObject? position = _positionController.GetNewPositionForStage0(_occupiedPosition, Position);
        if (position is null)
        {
            // Every place is taken: staying put is better than crowding into another's.
            Log.Info($"UnitControllerBossInfant::ChangePositionStage0() - no free position for {Owner.Name}, it stays");
            return;
        }

        _occupiedPosition = position;
        SetFlyingPosition(position.Position);
    }

    public void AbortMovement(bool aborted) => _unitPawnInfant.AbortMovement(aborted);

    public void AbortAttacks() => _unitPawnInfant.AbortAttacks();

    public void OnAnimationCallbackOnIntroFinished()
    {
        _introFinished = true;
        (_lastChangePosTime, _nextCheckTime) = (Clock.Game.Time, Clock.Game.Time);
        _unitPawnInfant.EnableDamageReceivers(true);
        SetBehaviourActive(true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _stageCurrent = 0;
        _unitPawnInfant = Require<UnitPawnBossInfant>();
        _healthEntityInfant = Require<HealthEntityBossInfant>();
        _healthEntityInfant.OnDamageLimitAchieved += OnEnoughDamageTaken;
        _healthEntityInfant.OnDamagedBySpikes += OnDamagedBySpikes;
        SetupScream(_screamDmgLimitStage0, _screamRetentionTimeStage0);
        _positionController = Scenes.FindComponent<BossInfantPositionController>();

        if (_isClone)
        {
            _unitPawnInfant.SetIsClone();
            _introFinished = true;
            return;
        }

        // It is shown asleep; its behaviour starts when the intro's clip has woken it.
        SetBehaviourAutostart(false);
        _unitPawnInfant.EnableDamageReceivers(false);
        _unitPawnInfant.UnitAnimatorController.TriggerOnce("doSpawnAnimation");
    }

    protected override void OnStart()
    {
        base.OnStart();
        BehaviourInstance?.SetFlag("stage", _stageCurrent);
        if (_stageCurrent == 1)
            _unitPawnInfant.SetStage1();
        else if (_stageCurrent == 2)
            _unitPawnInfant.SetStage2();
        _playerController = SceneController.Current?.Player.IfExists();
        if (_isClone)
        {
            (_lastChangePosTime, _nextCheckTime) = (Clock.Game.Time, Clock.Game.Time);
            ChangePositionStage0();
            return;
        }

        string name = Constants.Localization.BossNamesTerms[Constants.EBossNames.Infant].ToLocalized();
        ScreenUIController.Instance.ShowUnitHealthbar(this, name);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!_playerController.Exists() || !_introFinished || _stageCurrent != 0 || IsDead || Clock.Game.Time <= _nextCheckTime)
            return;

        _nextCheckTime += _checkInterval;
        float distance = Vector2.Distance(_playerController.BehaviourRaycastTarget.Position, Position);
        if (Clock.Game.Time > _lastChangePosTime + _stage0PosChangeInterval && distance < _stage0PosChangeDistance)
        {
            _lastChangePosTime = Clock.Game.Time;
            ChangePositionStage0();
        }
        if (!_isClone && !_cloningAvailable && Clock.Game.Time > _allClonesDeathTimestamp + _cloneStage0Cooldown)
            SetCloningAvailable(true);
    }

    protected override void OnBehaviourMessage(string message)
    {
        switch (message)
        {
            case "s0changePos":
                ChangePositionStage0();
                break;
            case "s0abortMovement":
                AbortMovement(true);
                break;
            case "s0resumeMovement":
                AbortMovement(false);
                break;
            case "s0abortAttacks":
                AbortAttacks();
                break;
        }
    }

    protected override void OnHealthEntityDeath(int deathAnimationIndex)
    {
        base.OnHealthEntityDeath(deathAnimationIndex);
        ReleasePosition();
        KillClones();
    }

    protected override void OnDestroy()
    {
        _healthEntityInfant.OnDamageLimitAchieved -= OnEnoughDamageTaken;
        _healthEntityInfant.OnDamagedBySpikes -= OnDamagedBySpikes;
        ForgetClones();
        if (!_isClone && IsDead && _deathStatueTemplate.Exists())
            LeaveStatue(_deathStatueTemplate);
        base.OnDestroy();
    }

    protected void ReleasePosition()
    {
        _positionController?.FreePosition(_occupiedPosition);
        _occupiedPosition = null;
    }

    // Without a parent it outlasts the boss; in the boss's own scene it goes when the room's objects are next reloaded, where the
    // room's own statue takes over.
    private void LeaveStatue(SceneObject template)
    {
        SceneObject statue = template.CreateCopy(Position, StatueDepth, 0f);
        statue.LocalScale = new Vector2(IsFlipX ? -1f : 1f, 1f);
        if (Owner.Scene is { } scene)
            statue.MoveToScene(scene);
    }

    private void OnDamagedBySpikes()
    {
        if (_stageCurrent == 0 && !IsDead)
            ChangePositionStage0();
    }
}
