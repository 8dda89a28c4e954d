using static Umbrawake.Units.EAnimationPhase;

namespace Umbrawake.Player;

/// <summary>
/// The hero's body. Most moves are a handshake: the pawn sets an animator trigger, the clip calls one of the
/// <c>OnAnimationCallback</c> methods at the right frame, and that queues the impulse for the next physics step.
/// </summary>
public sealed partial class PlayerPawn : UnitPawn
{
    /// <summary>Factor on the world's gravity for him: he falls faster than the world around him, which keeps jumps brisk.</summary>
    [Authored] private float _gravityFactor = 1f;

    /// <summary>Stamina when full; the stamina bar shows his share of it.</summary>
    [Authored] private float _staminaMaximum;
    /// <summary>Stamina regained each second.</summary>
    [Authored] private float _staminaRegenPerSecond;
    /// <summary>Push that a hit gives him in the air in place of the hitbox's own, away from the blow and up, as an impulse.</summary>
    [Authored] private Vector2 _airPushbackOverrideForce;
    /// <summary>Seconds after the push of a hit in the air during which he only steers gently, so that the push is not cancelled.</summary>
    [Authored] private float _airPushbackOverrideDuration = 0.2f;
    /// <summary>Records his last actions, which lessons and amulets ask after.</summary>
    [Authored] private PlayerActionTracker _playerActionTracker = null!;

    /// <summary>Written by clips that let the hero turn although their phase would not.</summary>
    [Authored] private bool _flipAvailableForce;

    private PlayerAnimatorController _animator = null!;
    private float _horizontalInput;

    public event Action<float, float>? OnStaminaChanged;

    public PlayerModifierController PlayerModifierController => (PlayerModifierController)_modifierController;
    public HealthEntityPlayer HealthEntityPlayer => (HealthEntityPlayer)(_healthEntity ?? Require<HealthEntity>());
    public DamagingTriggerGroupPlayer DamagingTriggerGroupPlayer => (DamagingTriggerGroupPlayer)_damagingTriggerGroup;
    public PlayerActionTracker PlayerActionTracker => _playerActionTracker;

    /// <summary>False for the clone.</summary>
    public bool IsOriginal { get; set; }

    public float VerticalInput { get; private set; }
    public float Stamina { get; private set; }
    public float StaminaMax => _staminaMaximum;
    public float StaminaPercent => _staminaMaximum > 0f ? Stamina / _staminaMaximum : 0f;

    private static float Now => Clock.Game.Time;
    private static PlayerData Progress => SavesHandler.ActiveSave.PlayerData;
    private static ContactFilter Level => Constants.Physics.LevelCollisionsContactFilter;

    private DamageReceiverPlayer Hurtbox => (DamageReceiverPlayer)_damageReceiver;
    private bool IsCarriedByMover => _rigidbodyMover is { IsRunning: true };
    private bool IsSteeringForwards => AlongFacing(_horizontalInput) > 0f;

    private Vector2 Velocity
    {
        get => _rigidBody2d.Velocity;
        set => _rigidBody2d.Velocity = value;
    }

    public void SetHorizontalMovement(float input)
    {
        _horizontalInput = input;
        _animator.SetRunning(input != 0f);
    }

    public void SetVerticalMovement(float input)
    {
        VerticalInput = input;
        if (input > LongDashJumpInput && _longDashing && !InAir)
            JumpDuringLongDash();
    }

    public override bool GetIsFlipAvailable() =>
        _flipAvailableForce || !(IsAttachedToLadder || IsBusy || IsIn(GauntletSlide, LongDash));

    public void SetStamina(float value)
    {
        value = Math.Clamp(value, 0f, _staminaMaximum);
        if (value == Stamina)
            return;

        Stamina = value;
        _animator.SetStamina(value);
        OnStaminaChanged?.Invoke(value, _staminaMaximum);
    }

    public void DecreaseStamina(float cost) => SetStamina(Stamina - cost);

    /// <summary>1 is the hero's ordinary weight.</summary>
    public void SetGravity(float scale) => _rigidBody2d.GravityScale = scale * _gravityFactor;

    public void DoSavePointExitAnimation() => _animator.DoSavePointExit();

    public void DoKneelAnimation() => _animator.DoKneelAnimation();

    protected override void OnCreate()
    {
        base.OnCreate();
        _animator = (PlayerAnimatorController)_unitAnimatorController;
        SetGravity(1f);
        _animator.OnPhaseStateChangedAction += OnAnimationPhaseChanged;
        DamagingTriggerGroupPlayer.OnParryHitWindow += OnParrySuccessful;
        Hurtbox.OnParryListenerTriggered += OnParrySuccessful;
        Hurtbox.OnHitIframesChanged += OnHitIframesChanged;
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetStamina(_staminaMaximum);
    }

    // Switching the object off ends its routines without a word.
    protected override void OnDisable()
    {
        base.OnDisable();
        EndDash();
        StopRoutine(ref _scimitarsMoveRoutine);
        StopPhysicsInhibitor();
        SetWallSliding(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DetachFromActiveLadder_Urgent();
        _animator.OnPhaseStateChangedAction -= OnAnimationPhaseChanged;
        DamagingTriggerGroupPlayer.OnParryHitWindow -= OnParrySuccessful;
        Hurtbox.OnParryListenerTriggered -= OnParrySuccessful;
        Hurtbox.OnHitIframesChanged -= OnHitIframesChanged;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        ForgetOldChains();
        UpdateImmunity();
        if (IsIn(Running) || !_animator.GetIsAnyPhaseEnabled())
            SetStamina(Stamina + _staminaRegenPerSecond * Clock.Game.Delta);
        UpdateVerticalAxis();
    }

    protected override void OnPhysicsStep()
    {
        AbortInterruptedMoves();
        if (IsDead)
        {
            FixedUpdateGroundedDead();
            return;
        }

        // These three own the velocity while they run.
        if (!IsCarriedByMover && _dashRoutine is null && _scimitarsMoveRoutine is null)
            Move();
        ResetGroundContacts();
    }

    protected override void OnPushForceReceived(Vector2 force, float physicsDuration, bool overrideVelocity)
    {
        if (InAir)
        {
            force = _airPushbackOverrideForce.WithX(MathF.Abs(_airPushbackOverrideForce.X) * MathUtil.Sign(force.X));
            physicsDuration = _airPushbackOverrideDuration;
        }
        base.OnPushForceReceived(force, physicsDuration, overrideVelocity);
    }

    /// <summary>In the middle of something that rules out turning and ladders.</summary>
    private bool IsBusy =>
        IsIn(Attacking, AttackAir, Roll, PhysicsOverride, DoingSpell, Healing, Stunned, WallSliding, ScimitarMove);

    private bool IsIn(params ReadOnlySpan<EAnimationPhase> anyOf) => _animator.GetIsAnyPhaseEnabled(anyOf);

    /// <summary>A vector given for a hero who faces right.</summary>
    private Vector2 Forwards(Vector2 vector) => vector.WithX(AlongFacing(vector.X));

    private void Move()
    {
        Turn();
        AbortSlowLongDash();
        Steer(_moveSpeedModifierMultiplier * (_animHorizontalSpeed * _horizontalInput + AlongFacing(_animHorizontalForcedSpeed)));
        if (TryGrabPlatformAbove())
            return;

        // A jump asked for on a wall is a wall jump, even if he lets go in this very step.
        if (!(_wallSliding && _queueJump))
            UpdateWallSlide();
        if (TryClimbOntoSinkingPlatform())
            return;

        PerformQueuedJump();
        PerformQueuedAirDrop();
    }

    private void Turn()
    {
        if (_targetRunPos.IsZero())
        {
            if (_horizontalInput != 0f)
                SetFlipLeft(_horizontalInput < 0f);
        }
        else if (MathF.Abs(_targetRunPos.X - Position.X) < Constants.AI.MoveTargetProximityRange)
        {
            SetTargetMove(Vector2.Zero);
        }
        else
        {
            SetFlipLeft(_targetRunPos.X < Position.X);
        }
    }

    private void Steer(float speed)
    {
        // A scripted walk has no input to scale the clip's speed by.
        if (!_targetRunPos.IsZero() && _horizontalInput == 0f)
            speed += AlongFacing(_animHorizontalSpeed * _moveSpeedModifierMultiplier);

        if (!InAir && Now > _physicsPenaltyOverTimestamp)
            Velocity = Velocity.WithX(speed + _groundMovableVelocity.X);
        else if (IsGauntletSliding)
            SteerGauntletSlide();
        else if (GetCanAttachToGauntletSlidingArea())
            TryHookGauntlet();
        else
            _rigidBody2d.AddImpulse(new Vector2(speed + SlipOffCorner() - Velocity.X, 0f));
    }

    private void OnAnimationPhaseChanged(EAnimationPhase phase, bool isOn)
    {
        switch (phase)
        {
            case Roll when !isOn:
                _queueAbortDash = _dashRoutine is not null;
                break;
            case ScimitarMove when !isOn:
                _queueAbortScimitarMove = _scimitarsMoveRoutine is not null;
                break;
            case LongDash:
                SetLongDashing(isOn);
                break;
            case Attacking or AttackAir when isOn && IsGauntletSliding:
                Log.Info("Aborting Gauntlet Run because Animator is Attacking");
                DetachFromGauntletSlidingArea();
                break;
            case Healing:
                UpdateImmunity();
                break;
        }
    }
}
