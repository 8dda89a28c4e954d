namespace Umbrawake.Enemies;

/// <summary>The Infant's body: it flies until it is wounded enough to land, and then walks and stands like any other.</summary>
public sealed partial class UnitPawnBossInfant : UnitPawnAirborne
{
    private const float HoverReachedDistance = 0.12f;
    private const float LandedGravity = 1.5f;
    private const float LandedMass = 25f;

    /// <summary>Ichor paid to the hero when the boss dies.</summary>
    [Authored] private int _manaOnDeathMandatory;

    /// <summary>A second hurtbox, on only while it hovers at its place, so that the arena's spikes catch it there.</summary>
    [Authored] private SceneObject? _damageReceiverSpikes;

    /// <summary>Seconds that a blow pushes it back once it has landed.</summary>
    [Authored] private float _pushbackDurationOverrideS1 = 0.2f;

    private UnitAnimatorControllerBossInfant _animatorControllerInfant = null!;
    private PlayerController? _playerController;
    private bool _isGrounded;
    private bool _movementAborted;

    public bool IsGrounded => _isGrounded;
    public bool IsMovementAborted => _movementAborted;
    public bool IsReceiverSpikesEnabled => _damageReceiverSpikes is { IsActive: true };

    public void SetStage1()
    {
        Land();
        _animatorControllerInfant.SetStage(1);
        _pushbackDurationOveride = _pushbackDurationOverrideS1;
    }

    public void SetStage2()
    {
        Land();
        _animatorControllerInfant.SetStage(2);
    }

    public override void SetTargetMove(
        Vector2 pos,
        EMovementAvailabilityCheckType checkType = EMovementAvailabilityCheckType.WallAndFalls,
        bool checkTriggers = false)
    {
        if (_movementAborted)
            return;

        if (_isGrounded)
            SetTargetWalk(pos, checkType, checkTriggers);
        else
            base.SetTargetMove(pos, checkType, checkTriggers);
    }

    public void AbortMovement(bool aborted)
    {
        _movementAborted = aborted;
        SetReceiverSpikesEnabled(!aborted);
        // The hover point is the target raised by the altitude, so the target that holds it here lies that much lower; taking the
        // body's own place would lift it by that much at every stop.
        if (aborted)
            _lastTargetFlyPos = _targetRunPos = Position - new Vector2(0f, _isGrounded ? 0f : _flightTargetAddAltitude);
    }

    public void AbortAttacks() => _animatorControllerInfant.AbortAttacks();

    public void SetIsClone() => _animatorControllerInfant.SetIsClone();

    public void SetReceiverSpikesEnabled(bool enabled) => _damageReceiverSpikes?.SetActive(enabled);

    public void EnableDamageReceivers(bool enabled)
    {
        _damageReceiver.Owner.SetActive(enabled);
        SetReceiverSpikesEnabled(enabled);
    }

    public override void Die_Internal(int deathAnimationIndex)
    {
        base.Die_Internal(0);
        if (_manaOnDeathMandatory > 0)
            PlayerInventory.ModifyMana(_manaOnDeathMandatory, true);
        DespawnAllProjectiles();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _animatorControllerInfant = Require<UnitAnimatorControllerBossInfant>();
        _playerController = SceneController.Current?.Player.IfExists();
    }

    protected override void OnStart()
    {
        base.OnStart();
        _playerController?.OnDeathCallback += OnPlayerDeath;
    }

    protected override void OnDestroy()
    {
        _playerController?.OnDeathCallback -= OnPlayerDeath;
        base.OnDestroy();
    }

    protected override void OnPhysicsStep()
    {
        if (IsDead)
            return;

        if (_isGrounded)
        {
            if (_rigidbodyMover is not { IsRunning: true })
                FixedUpdateGrounded();
            return;
        }

        FixedUpdateAir();
        bool isAtPlace = Vector2.Distance(Position, _lastTargetFlyPos + new Vector2(0f, _flightTargetAddAltitude)) < HoverReachedDistance;
        if (!IsReceiverSpikesEnabled && !_movementAborted && isAtPlace && _damageReceiver.Owner.IsActive)
            SetReceiverSpikesEnabled(true);
    }

    private void Land()
    {
        _isGrounded = true;
        _physicsCollider.Enabled = true;
        _rigidBody2d.GravityScale = LandedGravity;
        _rigidBody2d.Mass = LandedMass;
        _targetRunPos = Vector2.Zero;
        _unitAnimatorController.SetRunning(false);
    }

    private void OnPlayerDeath(UnitController player) => DespawnAllProjectiles();
}
