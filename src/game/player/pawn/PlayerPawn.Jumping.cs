/*
 * Turns a jump press into a ground jump, wall jump, air attack or drop through a platform, and
 * notices take-off and landing. Jump picks the move from his current state. An ordinary jump only
 * triggers its clip here; the clip's callback sets _queueJump, and Move has PerformQueuedJump
 * spend that flag in the physics step, where the velocity changes. Trigger events drive
 * NoteGrounding, whose timestamp, with that of a buffered press, lets a jump count slightly after
 * an edge or slightly before landing.
 */
using static Umbrawake.Units.EAnimationPhase;

namespace Umbrawake.Player;

// What a press of jump means, leaving the ground and landing.
public sealed partial class PlayerPawn
{
    private const float DropThroughDepth = 0.59f;
    private const float CornerSlipSpeed = 1f;
    private const float NearGround = 0.16f;
    private const float SinkingPlatformClearance = 0.6f;
    private const float SpineMiddle = 0.3f;

    private static readonly Vector2 SpineSize = new(0.04f, 0.4f);

    /// <summary>
    /// One slot is enough, since IsWalledIn asks only whether anything overlaps.
    /// </summary>
    private readonly Collider[] _wallProbe = new Collider[1];

    /// <summary>Upward speed in units a second that a jump starts with; with the gravity factor it sets how high he jumps.</summary>
    [Authored] private float _jumpImpulse;

    /// <summary>Seconds before landing within which a jump press fires on landing.</summary>
    [Authored] private float _postLandJumpDelay = 0.1f;

    /// <summary>Seconds after walking off an edge during which a jump still works.</summary>
    [Authored] private float _coyoteDurationTime = 0.2f;

    /// <summary>
    /// Holds the moment he left the ground; negative infinity closes the coyote window.
    /// </summary>
    private float _lastInAirTimestamp = float.NegativeInfinity;
    private float _jumpInputTimestamp = float.NegativeInfinity;
    private float _jumpActionTimestamp = float.NegativeInfinity;
    private bool _queueJump;
    private bool _wasInAir;

    public bool IsJumpKeyDown { get; private set; }

    public void JumpAsPlayer(bool pressed)
    {
        IsJumpKeyDown = pressed;
        if (pressed)
            Jump();
    }

    public override void Jump()
    {
        // Slides queue the press at once, because their jump animation is triggered later, when
        // PerformQueuedJump spends the flag.
        if (_wallSliding || IsGauntletSliding)
            _queueJump = true;
        else if (_inAirOld)
            JumpInAir();
        else if (_longDashing)
            JumpDuringLongDash();
        else
            JumpOnGround();
    }

    public void OnAnimationCallbackJumpForce() => _queueJump = true;

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        NoteGrounding();
        AbortLongDashAgainst(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        base.OnTriggerExit(other);
        NoteGrounding();
    }

    private void NoteGrounding()
    {
        // Trigger events also come without a change of footing, so only a flip of _inAirOld counts
        // as take-off or landing.
        if (_wasInAir == _inAirOld)
            return;

        _wasInAir = _inAirOld;
        if (_wasInAir)
            _lastInAirTimestamp = Now;
        else
            Land();
    }

    private void Land()
    {
        _wallJumpCount = 0;
        if (IsGauntletSliding)
            DetachFromGauntletSlidingArea();
        // Must follow the detach above, which sets this restriction again.
        _gauntletRestrictedUntilGroundContact = false;
        // With the default 0.1, a press at 5.00 still fires on a landing at 5.05. Holding down is
        // excluded, as Jump could then drop him through the platform he lands on.
        if (VerticalInput >= 0f && Now < _jumpInputTimestamp + _postLandJumpDelay)
            Jump();
    }

    /// <summary>
    /// The feet are narrower than the body, which can catch on the very edge of a ledge while counting as in the air.
    /// </summary>
    private float SlipOffCorner()
    {
        // Steered or grounded, he gets an empty list and so no slip. Otherwise the result points
        // away from the contact: at x 2.1 with the contact at 2.0 it is +1, which Steer adds to
        // his target speed.
        foreach (Collision contact in InAir && _horizontalInput == 0f ? Contacts(Level) : [])
        {
            if (contact.Normal.Y > FloorNormal)
                return MathUtil.Sign(Position.X - contact.Point.X) * CornerSlipSpeed;
        }
        return 0f;
    }

    private void JumpOnGround()
    {
        bool isOnMovingPlatform = _physicsCollider.IsTouching(Constants.Physics.GroundMovableJumpableLayerMask);
        bool isOnPlatform = isOnMovingPlatform || _physicsCollider.IsTouching(Constants.Physics.GroundJumpableLayerMask);
        if (!isOnPlatform || VerticalInput >= 0f || _horizontalInput != 0f)
            StartJump();
        else if (IsIn(PhysicsOverride, Roll, WallSliding, DoingSpell, ScimitarMove))
            return;
        else if (isOnMovingPlatform)
            DropThroughMovingPlatform();
        else if (IsWalledIn(Position - Vector2.UnitY * DropThroughDepth))
            StartJump();
        else
            DropThroughPlatform();
    }

    private void JumpInAir()
    {
        if (VerticalInput < 0f)
        {
            _animator.AirDownAttack();
        }
        else if (IsIn(JumpFalling))
        {
            if (Now <= _lastInAirTimestamp + _coyoteDurationTime)
                StartJump();
        }
        else if (IsIn(AttackAir))
        {
            if (Physics.Raycast(Position, -Vector2.UnitY, NearGround, Level, out _))
                StartJump();
        }
        else if (!TryKickOffNearbyWall())
        {
            _jumpInputTimestamp = Now;
        }
    }

    private void StartJump()
    {
        _animator.Jump();
        // Stops a second press in the same fall from using the coyote window again.
        _lastInAirTimestamp = float.NegativeInfinity;
    }

    private void DropThroughPlatform()
    {
        _animator.JumpDownPlatform();
        PlaceAt(Position - Vector2.UnitY * DropThroughDepth);
        // Position is read after PlaceAt, so the target is already the lowered spot.
        LerpToPosition(Position, Constants.Animations.PlatformDownDuration);
    }

    private void DropThroughMovingPlatform()
    {
        if (_groundMovableLastRigidbody.IfExists() is not { } platform)
            return;

        // The ray starts 0.16 below his feet, so it reaches 0.76 down over a sinking platform and
        // 0.32 otherwise; ground within that cancels the drop.
        float clearance = platform.Velocity.Y < 0f ? SinkingPlatformClearance : NearGround;
        ContactFilter ground = Constants.Physics.LevelCollisionsOnlyGroundContactFilter;
        if (Physics.Raycast(Position - Vector2.UnitY * NearGround, -Vector2.UnitY, clearance, ground, out _))
            return;

        _animator.JumpDownPlatform();
        Position -= Vector2.UnitY * DropThroughDepth;
        LerpBetweenTransforms(
            null,
            platform.Owner,
            Constants.Animations.PlatformDownDuration,
            () => Velocity = _groundMovableVelocity,
            Position - platform.Owner.Position);
    }

    private void PerformQueuedJump()
    {
        if (!_queueJump)
            return;

        // Cleared before the branches, so a refused wall jump is not retried on the next step.
        _queueJump = false;
        if (_wallSliding)
        {
            TryWallJump(wallIsLeft: _flipX);
        }
        else if (IsGauntletSliding)
        {
            JumpOffGauntletSlide();
        }
        else if (!_longDashing)
        {
            _jumpActionTimestamp = Now;
            // Replaces the vertical speed, so a late jump from a fall rises as fast as one from
            // standing.
            Velocity = Velocity.WithY(_jumpImpulse);
        }
        else if (!InAir)
        {
            Velocity += Vector2.UnitY * _longDashJumpAddVelocity;
        }
    }

    /// <summary>Where a platform meets a wall he can touch the one while his middle is over or under the other.</summary>
    private bool IsWalledIn(Vector2 feet) => Physics.OverlapBox(
        feet + Vector2.UnitY * SpineMiddle, SpineSize, Constants.Physics.LevelCollisionsOnlyGroundContactFilter, _wallProbe) > 0;

    private void PlaceAt(Vector2 place) => (Position, Velocity) = (place, Vector2.Zero);
}
