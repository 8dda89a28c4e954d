namespace Umbrawake.Enemies;

/// <summary>A flying palm of the second stage. It keeps to its side, and with an earthquake brings that side's stalactites down.</summary>
public sealed class UnitControllerLaiosPalm : UnitController
{
    /// <summary>Its hurtbox, whose blows go to his health.</summary>
    [Authored] private DamageReceiver _damageReceiver = null!;

    private bool _isLeft;
    private UnitPawnLaiosPalm _unitPawnPalm = null!;
    private Vector2 _idlePos;
    private Vector2 _signPos;
    private BossLaiosStalactitesController? _stalactitesCotroller;
    private BehaviourFlag? _playerInZoneFlag;
    private PlayerTrigger? _triggerZone;

    public bool IsLeft => _isLeft;

    public void Init(
        bool isLeft, PlayerTrigger trigger, HealthEntity bossHealth, SceneObject idlePos, SceneObject signPos,
        BossLaiosStalactitesController stalactitesController)
    {
        _isLeft = isLeft;
        if (isLeft)
            _unitPawnPalm.SetFlipLeft(true, ignoreCheck: true);
        (_idlePos, _signPos) = (idlePos.Position, signPos.Position);
        _stalactitesCotroller = stalactitesController;
        _triggerZone = trigger;
        trigger.OnPlayerEnter += OnPlayerEnterZone;
        trigger.OnPlayerExit += OnPlayerExitZone;

        // The zone told of a hero who was already on this side before the palm listened; without this it would never sign.
        if (trigger.TrackingUnitsCount > 0)
            _playerInZoneFlag?.Value = 1f;
        _damageReceiver.AddHealthEntity(bossHealth);
    }

    public void Die()
    {
        HealthEntity.Die(0);
        Owner.Destroy(7f);
    }

    public void OnAnimationStartEarthquake() => _stalactitesCotroller?.FallStage2(_isLeft, OnEarthquakeFinished, Owner);

    public void OnEarthquakeFinished() => _unitPawnPalm.UnitAnimatorController.TriggerOnce("doSignEnd");

    public void OnPlayerEnterZone(PlayerTrigger trigger, PlayerController player) => _playerInZoneFlag?.Value = 1f;

    public void OnPlayerExitZone(PlayerTrigger trigger, PlayerController player) => _playerInZoneFlag?.Value = 0f;

    protected override void OnBehaviourMessage(string message)
    {
        base.OnBehaviourMessage(message);
        if (message == "flyToIdle")
            _unitPawnPalm.SetTargetMove(_idlePos, UnitPawn.EMovementAvailabilityCheckType.WallAndFalls, false);
        else if (message == "flyToSign")
            _unitPawnPalm.SetTargetMove(_signPos, UnitPawn.EMovementAvailabilityCheckType.WallAndFalls, false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _unitPawnPalm = Require<UnitPawnLaiosPalm>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        _playerInZoneFlag = BehaviourInstance?.GetFlag("_playerInZone");
    }

    protected override void OnDestroy()
    {
        if (_triggerZone.Exists())
        {
            _triggerZone.OnPlayerEnter -= OnPlayerEnterZone;
            _triggerZone.OnPlayerExit -= OnPlayerExitZone;
        }
        base.OnDestroy();
    }
}

/// <summary>A palm's body: a flyer with nothing of its own.</summary>
public sealed class UnitPawnLaiosPalm : UnitPawnAirborne;
