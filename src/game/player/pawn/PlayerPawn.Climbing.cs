/*
 * Finds something to climb and moves the body onto it. OnTriggerStay sorts tile triggers into
 * ledge grabs and step-ups, while two physics probes look for platform tops overhead. Ledge and
 * platform grabs both end in ClimbTo, but a step-up glides there over time. On ladders,
 * SetOnLadder stores the ladder that UpdateVerticalAxis then consults to hold back input where the
 * way is blocked.
 */
using static Umbrawake.Units.EAnimationPhase;

namespace Umbrawake.Player;

// Ladders, ledges, steps and platforms. A grab puts the body on top at once; the clip draws the climb from below.
public sealed partial class PlayerPawn
{
    private const float LadderJumpSpeed = 2.5f;
    private const float FloorNormal = 0.8f;
    private const float PlatformReach = 0.8f;
    private const float PlatformReachDepth = 0.16f;
    private const float SinkingPlatformReach = 0.96f;
    private const float SinkingPlatformReachDepth = 0.48f;
    private const float DashOverLedgeHeight = 0.16f;
    private const float StepLevelTolerance = 0.05f;

    private static readonly Vector2 HandsSize = new(0.3f, 0.05f);

    /// <summary>Sound of grabbing a ladder.</summary>
    [Authored, SoundId] private string? _ladderAttachSoundID;
    /// <summary>Sound looped while he moves up or down a ladder.</summary>
    [Authored, SoundId] private string? _ladderLoopSoundID;

    private Ladder? _activeLadder;
    private SoundLoop _ladderLoopSound;

    public bool IsAttachedToLadder => _activeLadder.Exists();
    public bool IsAvailableForLadder => !IsBusy && !IsDead;

    /// <param name="attached">Whether the hero gets on or off.</param>
    /// <param name="direction">1 when leaving at the top, -1 at the bottom, otherwise 0.</param>
    /// <param name="ladder">The ladder, when getting on.</param>
    public void SetOnLadder(bool attached, int direction, Ladder? ladder)
    {
        // Stored whatever attached says, so getting off must pass null, or IsAttachedToLadder
        // stays true.
        _activeLadder = ladder;
        _animator.SetOnLadder(attached, direction);
        if (attached && !IsDead)
            Audio.PlayAt(_ladderAttachSoundID, Position);
        // Needed on getting off, because UpdateVerticalAxis touches the loop only while a ladder
        // is active and would leave it playing.
        _ladderLoopSound.Stop();
    }

    /// <summary>
    /// Sets only sideways speed, so no input gives a straight jump; the rise is left to the queued
    /// jump. It doesn't clear _activeLadder.
    /// </summary>
    public void JumpFromLadder()
    {
        _animator.Jump();
        Velocity = new Vector2(_horizontalInput * LadderJumpSpeed, 0f);
        FaceInput();
        _queueJump = true;
    }

    public void DetachFromActiveLadder_Urgent() => _activeLadder.IfExists()?.DetachPlayer(0, isJump: false);

    public override void Die_Internal(int deathAnimationIndex)
    {
        base.Die_Internal(deathAnimationIndex);
        DetachFromActiveLadder_Urgent();
        SetGauntletSlidingAreaAvailable(null);
        SetWallSliding(false);
    }

    protected override void OnTriggerStay(Collider other)
    {
        // The scimitars' routine writes Velocity at each physics step, so a grab must wait until
        // it ends; after that TryGrabLedge still accepts the ScimitarMove phase.
        if (IsDead || IsIn(PhysicsOverride) || _scimitarsMoveRoutine is not null || IsCarriedByMover)
            return;
        if (!other.TryGet(out TilePlayerInteraction? edge))
            return;

        if (edge.InteractionType == TilePlayerInteraction.ETilePlayerInteractionType.LedgeGrab)
            TryGrabLedge(edge);
        else
            TryStepUp(edge);
    }

    private void FaceInput()
    {
        if (_horizontalInput != 0f)
            SetFlipLeft(_horizontalInput < 0f, ignoreCheck: true);
    }

    private void UpdateVerticalAxis()
    {
        if (!_activeLadder.Exists())
        {
            _animator.SetVerticalAxis(VerticalInput);
            return;
        }

        bool isWayClear = VerticalInput < 0f ? _activeLadder.MoveDownAvailable : _activeLadder.MoveUpAvailable;
        _animator.SetVerticalAxis(isWayClear ? VerticalInput : 0f);
        _ladderLoopSound.Set(VerticalInput != 0f, _ladderLoopSoundID, Owner);
    }

    private void TryGrabLedge(TilePlayerInteraction ledge)
    {
        if (ledge.ToLeft != _flipX || !InAir
            || !IsIn(JumpFalling, EAnimationPhase.Jump, GauntletSlide, Roll, AttackAir, ScimitarMove))
            return;

        // A dash skims a low ledge: one 0.1 above him only lifts him to the target's height,
        // keeping his X and the dash, while one 0.3 above ends the dash and is grabbed.
        if (_dashRoutine is not null && ledge.Position.Y - Position.Y <= DashOverLedgeHeight)
        {
            _rigidBody2d.MoveTo(Position.WithY(ledge.TargetPosition.Y));
            return;
        }

        if (IsGauntletSliding)
            DetachFromGauntletSlidingArea();
        EndDash();
        _animator.GrabLedge();
        ClimbTo(ledge.TargetPosition);
    }

    private void TryStepUp(TilePlayerInteraction step)
    {
        Vector2 way = step.Position - Position;
        bool toLeft = _horizontalInput < 0f;
        // Input, the step's side and its direction from him must all agree: pressing right needs a
        // step that isn't ToLeft and whose X is not less than his.
        bool isHeadingForIt = _horizontalInput != 0f && step.ToLeft == toLeft && way.X < 0f == toLeft;
        if (!isHeadingForIt || MathF.Abs(way.Y) >= StepLevelTolerance || InAir || !IsIn(Running))
            return;

        LerpToPosition(step.TargetPosition, Constants.Animations.StepUpTileDuration);
        _animator.StepUpTile();
    }

    private bool TryGrabPlatformAbove()
    {
        // Only a rising jump with the key still held grabs, so letting go early passes the
        // platform by.
        if (!IsJumpKeyDown || Velocity.Y <= 0f || !IsIn(EAnimationPhase.Jump, JumpFalling)
            || !RaycastPlatformGrabbable(out Vector2 edge) || IsWalledIn(edge))
            return false;

        _animator.GrabPlatform(triggerOnce: false);
        ClimbTo(edge);
        return true;
    }

    private bool RaycastPlatformGrabbable(out Vector2 contact)
    {
        // The box's underside starts 0.8 above Position and sweeps down 0.16, so tops from about
        // 0.64 to 0.8 above him are in reach.
        Vector2 hands = Position + Vector2.UnitY * (PlatformReach + HandsSize.Y / 2f);
        RaycastHit[] hits = Constants.Physics.RaycastHit2DPool;
        int count = Physics.BoxCast(
            hands, HandsSize, -Vector2.UnitY, PlatformReachDepth, Constants.Physics.PlatformGrabContactFilter, hits);
        // Only the first count entries belong to this cast; the rest of the pooled array may hold
        // older hits.
        foreach (RaycastHit hit in hits.AsSpan(0, count))
        {
            contact = hit.Point;
            // Walls and steep slopes fail the normal test, and the height test drops contacts
            // level with or above the box's underside. The first hit to pass wins, not the
            // highest.
            if (hit.Normal.Y > FloorNormal && hands.Y > contact.Y + HandsSize.Y / 2f)
                return true;
        }

        contact = Vector2.Zero;
        return false;
    }

    /// <summary>A platform that comes down on the standing hero is climbed rather than left to crush.</summary>
    private bool TryClimbOntoSinkingPlatform()
    {
        ContactFilter platforms = Constants.Physics.LevelCollisionMovableJumpableOnlyContactFilter;
        Vector2 overhead = Position + Vector2.UnitY * SinkingPlatformReach;
        foreach (Collision contact in InAir ? [] : Contacts(platforms))
        {
            // A normal pointing down means the contact presses from above. The ray covers 0.96
            // down to 0.48 above Position, so a platform whose top lies higher is not climbed.
            if (-contact.Normal.Y > SquareNormal
                && Physics.Raycast(overhead, -Vector2.UnitY, SinkingPlatformReachDepth, platforms, out RaycastHit top))
            {
                _animator.GrabPlatform(triggerOnce: true);
                ClimbTo(top.Point);
                return true;
            }
        }
        return false;
    }

    private void ClimbTo(Vector2 top)
    {
        // Cleared so that a jump requested before the grab doesn't outlast it.
        _queueJump = false;
        PlaceAt(top);
    }
}
