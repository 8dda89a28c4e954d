namespace Umbrawake.Units;

// A walker moves only as fast as its clip says. The move target decides which way it faces and when the run clip stops.
public partial class UnitPawn
{
    private const float MoveCheckHeight = 0.08f;
    private const float StepDownDepth = 0.32f;
    private const float BelowPlayerMargin = 0.1f;
    private const float WallNormal = 0.75f;
    private const float UnitDepth = -1f;

    private static readonly ContactFilter StepMarkers = new(LayerMask.Of(Constants.Physics.LayerNames.PlayerTriggerLedges), true);
    private static readonly Collider[] StepMarkersFound = new Collider[4];

    // The steps that the hero takes are one cell high; a walker takes them too, in about the time of a stride.
    private const float StepMarkerHeight = 0.15f;
    private const float StepReachBeyondBody = 0.06f;
    private const float StepUpSeconds = 0.22f;

    /// <summary>Written by the hero's clips: the speed in units a second that his input may reach.</summary>
    [Authored] protected float _animHorizontalSpeed;

    /// <summary>Written by clips: the speed in units a second at which the body moves the way it faces.</summary>
    [Authored] protected float _animHorizontalForcedSpeed;

    /// <summary>Sensor beneath its feet that tells whether it stands on something.</summary>
    [Authored] protected Collider? _groundTrigger;
    /// <summary>Distance in units ahead at which it looks for a wall, a gap or a step before it walks on.</summary>
    [Authored] protected float _moveCheckDistance = 0.32f;
    /// <summary>Seconds between two looks ahead while it walks.</summary>
    [Authored] protected float _moveCheckInterval = 0.35f;

    protected Vector2 _targetRunPos;
    protected float _physicsPenaltyOverTimestamp;
    protected float _movementAvailabilityCheckTimestamp;
    protected bool _inAirOld;
    protected Vector2 _groundMovableVelocity;
    protected Rigidbody? _groundMovableLastRigidbody;
    protected bool _touchingGroundJumpableTimed;
    protected readonly List<Rigidbody> _groundMovableCheckedThisFrame = [];

    private EMovementAvailabilityCheckType _movementAvailabilityCheckType;
    private bool _movementAvailabilityCheckTriggers;

    /// <summary>What stops a walker on its way to a target.</summary>
    public enum EMovementAvailabilityCheckType
    {
        None,
        WallOnly,
        WallAndFalls,

        /// <summary>Walls, and drops that lead lower than the hero stands.</summary>
        WallAndPlayerLeveledFalls,

        /// <summary>Walls and deep drops.</summary>
        WallAndShallowFalls,
    }

    public Vector2 MoveTargetPos => _targetRunPos;
    public Vector2 VelocityRigidbody => _rigidBody2d.Velocity;
    public Vector2 GroundMovableVelocity => _groundMovableVelocity;
    public bool IsTouchingMovableGround => _groundMovableCheckedThisFrame.Count > 0;
    public bool IsTouchingJumpableTimedGround => _touchingGroundJumpableTimed;
    public bool InAir => _inAirOld = _groundTrigger?.IsTouching(Constants.Physics.UnitOnGroundCheckLayerMask) != true;

    public bool PhysicsColliding
    {
        get => !_physicsCollider.IsTrigger;
        set => _physicsCollider.IsTrigger = !value;
    }

    /// <summary>Sets where to walk; the zero vector stops the body.</summary>
    public virtual void SetTargetMove(
        Vector2 pos,
        EMovementAvailabilityCheckType checkType = EMovementAvailabilityCheckType.WallAndFalls,
        bool checkTriggers = false) => SetTargetWalk(pos, checkType, checkTriggers);

    /// <summary>The walker's way of taking a target, for a body that both flies and walks.</summary>
    protected void SetTargetWalk(Vector2 pos, EMovementAvailabilityCheckType checkType, bool checkTriggers)
    {
        (_movementAvailabilityCheckType, _movementAvailabilityCheckTriggers) = (checkType, checkTriggers);
        _targetRunPos = pos.IsZero() || IsWayBlocked(pos) ? Vector2.Zero : pos;
        _unitAnimatorController.SetRunning(!_targetRunPos.IsZero());
    }

    /// <param name="distance">How far to look ahead; below zero for the body's own setting.</param>
    public virtual bool CalculateCanMoveDirection(
        int direction, float distance, EMovementAvailabilityCheckType type, bool checkTriggers = false)
    {
        Vector2 origin = Position + new Vector2(0f, MoveCheckHeight);
        Vector2 way = direction > 0 ? Vector2.UnitX : -Vector2.UnitX;
        distance = distance < 0f ? _moveCheckDistance : distance;
        ContactFilter level = checkTriggers
            ? Constants.Physics.LevelCollisionsWTriggersContactFilter
            : Constants.Physics.LevelCollisionsContactFilter;

        if (Physics.Raycast(origin, way, distance, level, out RaycastHit obstacle))
            return MathF.Abs(obstacle.Normal.X) <= WallNormal;
        return type is EMovementAvailabilityCheckType.None or EMovementAvailabilityCheckType.WallOnly
            || Physics.Raycast(origin + way * distance, -Vector2.UnitY, DeepestDrop(type), level, out _);
    }

    /// <summary>Adds an impulse, and keeps the body from driving its own velocity for a while.</summary>
    public void ApplyPushForce(Vector2 force, float physicsDuration, bool considerSelfFlip = false)
    {
        _rigidBody2d.AddImpulse(considerSelfFlip ? force.WithX(AlongFacing(force.X)) : force);
        _physicsPenaltyOverTimestamp = Clock.Game.Time + physicsDuration;
    }

    /// <summary>Carries the body to a place, through whatever lies between.</summary>
    public virtual void LerpToPosition(Vector2 position, float duration, Action? onFinishCallback = null) =>
        Require<RigidbodySimpleLerp>().StartMove(Position, position, duration, PassThroughUntil(onFinishCallback));

    /// <inheritdoc cref="LerpToPosition"/>
    public virtual void LerpBetweenTransforms(
        SceneObject? start, SceneObject end, float duration, Action? onFinishCallback = null,
        Vector2? endPositionDeviation = null) =>
        Require<RigidbodySimpleLerp>().StartMove(start, end, duration, PassThroughUntil(onFinishCallback), endPositionDeviation);

    public void Teleport(Vector2 position) =>
        (Position, Owner.Depth, _rigidBody2d.Velocity) = (position, UnitDepth, Vector2.Zero);

    public void SetPhysicsEnabled(bool isEnabled) => _rigidBody2d.IsSimulated = isEnabled;

    protected override void OnPhysicsStep()
    {
        if (_rigidbodyMover is { IsRunning: true })
            return;

        if (IsDead)
            FixedUpdateGroundedDead();
        else
            FixedUpdateGrounded();
    }

    protected virtual void FixedUpdateGrounded()
    {
        if (!_targetRunPos.IsZero())
            HeadForTarget();
        DriveAt(AlongFacing(_animHorizontalForcedSpeed * _moveSpeedModifierMultiplier));
        ResetGroundContacts();
    }

    protected virtual void FixedUpdateGroundedDead()
    {
        DriveAt(0f);
        ResetGroundContacts();
    }

    protected virtual void OnPushForceReceived(Vector2 force, float physicsDuration, bool overrideVelocity)
    {
        if (IsDead)
            return;

        if (overrideVelocity && _rigidBody2d.Type == EBodyType.Dynamic)
            _rigidBody2d.Velocity = Vector2.Zero;
        ApplyPushForce(force, physicsDuration);
    }

    protected override void OnTriggerEnter(Collider other) => _unitAnimatorController.SetInAir(InAir);

    protected override void OnTriggerExit(Collider other) => _unitAnimatorController.SetInAir(InAir);

    protected override void OnCollisionStay(Collision collision)
    {
        _touchingGroundJumpableTimed |= collision.Other.Owner.Layer == Constants.Physics.GroundJumpableTimedLayer;
        if (collision.OtherBody is not { } ground || _groundMovableCheckedThisFrame.Contains(ground))
            return;

        if (ground.Owner.Layer == Constants.Physics.GroundMovableJumpableLayer)
            _groundMovableVelocity += ground.Velocity;
        else if (ground.Owner.Layer == Constants.Physics.GroundMovableLayer)
            _groundMovableVelocity += ground.VelocityAt(Position);
        else
            return;

        _groundMovableLastRigidbody = ground;
        _groundMovableCheckedThisFrame.Add(ground);
    }

    /// <summary>Forgets the ground that the latest step touched, so that the next one can count it afresh.</summary>
    protected void ResetGroundContacts()
    {
        (_groundMovableVelocity, _touchingGroundJumpableTimed) = (Vector2.Zero, false);
        _groundMovableCheckedThisFrame.Clear();
    }

    private void StopMoving() => SetTargetMove(Vector2.Zero);

    private void HeadForTarget()
    {
        bool hasArrived = MathF.Abs(Position.X - _targetRunPos.X) < Constants.AI.MoveTargetProximityRange;
        if (!hasArrived && TryStepUp(_targetRunPos.X > Position.X ? 1 : -1))
            return;

        bool isCheckDue = Clock.Game.Time - _movementAvailabilityCheckTimestamp > _moveCheckInterval;
        if (hasArrived || (isCheckDue && IsWayBlocked(_targetRunPos)))
            StopMoving();
        else
            SetFlipLeft(Position.X > _targetRunPos.X);
    }

    private bool IsWayBlocked(Vector2 target)
    {
        if (_movementAvailabilityCheckType == EMovementAvailabilityCheckType.None)
            return false;

        _movementAvailabilityCheckTimestamp = Clock.Game.Time;
        int direction = target.X > Position.X ? 1 : -1;
        return !CalculateCanMoveDirection(direction, -1f, _movementAvailabilityCheckType, _movementAvailabilityCheckTriggers)
            && !TryFindStep(direction, _moveCheckDistance, out _);
    }

    /// <summary>
    /// The foot of a step that the hero would take, from the markers that the terrain leaves at each one; crates and
    /// platforms are no steps, for him or for a walker.
    /// </summary>
    private bool TryFindStep(int direction, float distance, out Vector2 top)
    {
        top = default;
        Vector2 way = direction > 0 ? Vector2.UnitX : -Vector2.UnitX;
        Vector2 centre = Position + way * (distance / 2f) + new Vector2(0f, StepMarkerHeight);
        int count = Physics.OverlapBox(centre, new Vector2(distance, StepMarkerHeight), StepMarkers, StepMarkersFound);
        for (int i = 0; i < count; i++)
        {
            if (StepMarkersFound[i].Get<TilePlayerInteraction>() is { InteractionType: TilePlayerInteraction.ETilePlayerInteractionType.StepUpTile } step
                && step.ToLeft == direction < 0)
            {
                top = step.TargetPosition;
                return true;
            }
        }
        return false;
    }

    private bool TryStepUp(int direction)
    {
        if (InAir)
            return false;

        float reach = _physicsCollider.Bounds.Width / 2f + StepReachBeyondBody;
        if (!TryFindStep(direction, reach, out Vector2 top))
            return false;

        SetFlipLeft(direction < 0);
        LerpToPosition(top, StepUpSeconds);
        return true;
    }

    private float DeepestDrop(EMovementAvailabilityCheckType type) => type switch
    {
        EMovementAvailabilityCheckType.WallAndShallowFalls => Constants.AI.MoveCheckShallowFallDepth,
        EMovementAvailabilityCheckType.WallAndPlayerLeveledFalls when SceneController.Current?.Player.IfExists() is { } player =>
            MathF.Max(StepDownDepth, Position.Y - player.Position.Y + BelowPlayerMargin),
        _ => StepDownDepth,
    };

    // In the air or after a push the body only steers, by an impulse that its mass makes gentle.
    private void DriveAt(float speed)
    {
        Vector2 velocity = _rigidBody2d.Velocity;
        if (!InAir && Clock.Game.Time > _physicsPenaltyOverTimestamp)
            _rigidBody2d.Velocity = velocity.WithX(speed + _groundMovableVelocity.X);
        else
            _rigidBody2d.AddImpulse(new Vector2(speed - velocity.X, 0f));
    }

    private Action PassThroughUntil(Action? onFinish)
    {
        PhysicsColliding = false;
        return () =>
        {
            onFinish?.Invoke();
            PhysicsColliding = true;
        };
    }
}
