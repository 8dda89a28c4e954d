namespace Umbrawake.Units;

/// <summary>A body that steers through the air towards a hover point, and can chase where its quarry is heading.</summary>
public class UnitPawnAirborne : UnitPawn
{
    private const float PushedVelocityKept = 0.9f;

    /// <summary>Greatest flying speed in units a second.</summary>
    [Authored] protected float _flightMaxSpeed = 2f;

    /// <summary>The wanted velocity is the way to the hover point times this.</summary>
    [Authored] protected float _speedCoef = 1f;

    /// <summary>The largest change of velocity in one physics step, in units a second.</summary>
    [Authored] protected float _flightAcceleration = 1f;

    /// <summary>Height in units above its target that it flies to.</summary>
    [Authored] protected float _flightTargetAddAltitude = 0.24f;
    /// <summary>Radius in units of the random wander around the point that it flies to, and how near counts as there.</summary>
    [Authored] protected float _targetPositionRandomizedRadius = 1f;
    /// <summary>Seconds ahead of the hero's motion that it aims, so that it cuts him off.</summary>
    [Authored] protected float _flightToPlayerVelocityAddMultiplier;
    /// <summary>Height in units above the hero that it aims for when it flies at him.</summary>
    [Authored] protected float _flightToPlayerVelocityAddAltitude;

    /// <summary>Impulse with which every hit pushes a flyer; only the side follows the hit.</summary>
    [Authored] protected Vector2 _pushbackForceOverride;

    /// <summary>Seconds after a hit's push during which it drifts, slowing, instead of flying on; in place of the hitbox's own.</summary>
    [Authored] protected float _pushbackDurationOveride = 0.5f;
    /// <summary>Seconds between two choices of the point that it flies to.</summary>
    [Authored] protected float _targetRefreshInterval = 0.5f;

    protected UnitPawn? _targetPawn;
    protected Vector2 _lastTargetFlyPos;

    private bool _physicsCollisionEnabledByDefault;
    private float _targetRefreshNextTime;

    public bool IsSetToFlyToPlayer
    {
        get;
        set
        {
            field = value;
            _targetPawn = value ? Target?.UnitPawn : null;
            if (value && _targetPawn is null)
                Log.Error("UnitPawnAirborne::IsSetToFlyToPlayer(set) - was not been able to set _targetPawn");
            else
                _unitAnimatorController.SetRunning(value);
        }
    }

    /// <summary>A flyer looks out for neither walls nor drops.</summary>
    public override void SetTargetMove(
        Vector2 pos,
        EMovementAvailabilityCheckType checkType = EMovementAvailabilityCheckType.WallAndFalls,
        bool checkTriggers = false)
    {
        _targetRunPos = pos;
        if (!pos.IsZero())
            _lastTargetFlyPos = pos;
    }

    /// <summary>A flyer that was made to pass through walls always does.</summary>
    public void SetCollisionEnabled(bool value) => _physicsCollider.Enabled = value && _physicsCollisionEnabledByDefault;

    /// <summary>It stops in mid-air; its death clip does the fall.</summary>
    public override void Die_Internal(int deathAnimationIndex)
    {
        base.Die_Internal(deathAnimationIndex);
        SetPhysicsEnabled(false);
        _rigidBody2d.Velocity = Vector2.Zero;
    }

    protected override void OnPushForceReceived(Vector2 force, float physicsDuration, bool overrideVelocity)
    {
        Vector2 push = _pushbackForceOverride.WithX(MathF.Abs(_pushbackForceOverride.X) * MathUtil.Sign(force.X));
        base.OnPushForceReceived(push, _pushbackDurationOveride, overrideVelocity);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _physicsCollisionEnabledByDefault = _physicsCollider.Enabled;
    }

    protected override void OnEnable() => _lastTargetFlyPos = Position;

    protected override void OnPhysicsStep()
    {
        if (!IsDead)
            FixedUpdateAir();
    }

    protected virtual void FixedUpdateAir()
    {
        if (Clock.Game.Time < _physicsPenaltyOverTimestamp)
        {
            _rigidBody2d.Velocity *= PushedVelocityKept;
            return;
        }

        FollowQuarry();
        var altitude = new Vector2(0f, _flightTargetAddAltitude);
        Vector2 aim = _targetRunPos.IsZero() ? _lastTargetFlyPos : _targetRunPos;
        float arrivalRadius = _targetPositionRandomizedRadius + Constants.AI.MoveTargetProximityRange;
        if (Vector2.Distance(Position, _targetRunPos + altitude) < arrivalRadius)
            SetTargetMove(Vector2.Zero);

        Vector2 wanted = (aim + altitude + Rng.InsideUnitCircle * _targetPositionRandomizedRadius - Position) * _speedCoef;
        Vector2 velocity = MathUtil.MoveTowards(_rigidBody2d.Velocity, wanted, _flightAcceleration);
        _rigidBody2d.Velocity = MathUtil.MoveTowards(Vector2.Zero, velocity, _flightMaxSpeed);
    }

    private void FollowQuarry()
    {
        if (Clock.Game.Time > _targetRefreshNextTime && _behaviourInstance is not null)
        {
            _targetRefreshNextTime += _targetRefreshInterval;
            _targetPawn = Target?.UnitPawn;
        }

        if (IsSetToFlyToPlayer && _targetPawn.Exists())
        {
            _targetRunPos = _targetPawn.Position + new Vector2(0f, _flightToPlayerVelocityAddAltitude)
                + _targetPawn.VelocityRigidbody * _flightToPlayerVelocityAddMultiplier;
        }
    }
}
