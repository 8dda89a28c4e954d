namespace Umbrawake.Enemies;

/// <summary>
/// Leaps at its quarry along an arc, no shorter and no longer than its clamp, and comes down on the ground below where it aimed.
/// </summary>
public abstract class UnitPawnLeaper : UnitPawn
{
    private const string k_almostLanded = "onAlmostLanded";
    private const string k_jumpEnded = "onJumpEnded";
    private const int SignalFrames = 10;
    private const float AimHeight = 0.16f;
    private const float GroundReach = 1f;

    /// <summary>Mover that carries it along its leap.</summary>
    [Authored] private RigidbodyBallisticLerp _jumper = null!;
    /// <summary>Seconds of the leap for each unit of its length.</summary>
    [Authored] private float _jumpDurationMultiplier = 0.2f;
    /// <summary>Share of the leap's time after which it makes ready to land.</summary>
    [Authored] private float _prepareLandJumpDistance01;

    /// <summary>The shortest and the longest leap.</summary>
    [Authored] private Vector2 _jumpDistanceClamp;

    /// <summary>Until the leap is nearly over: the body then tells its animator to make ready to land.</summary>
    private bool _isAwaitingLanding;

    private Action? _onJumpEnded;

    private Vector2 BodySize => ((BoxCollider)_physicsCollider).Size;

    public void JumpToPlayer()
    {
        if (_behaviourInstance is null || Target is not { } target)
            return;

        Vector2 origin = Position + new Vector2(0f, AimHeight);
        Vector2 landing = Grounded(Aim(origin, target.Position + new Vector2(0f, AimHeight)));
        SetFlipLeft(landing.X < Position.X, ignoreCheck: true);

        _jumper.ArcScale = LeapLanding.ArcRoom(Position, landing, BodySize.Y, _jumper.PeakHeight(Position, landing));
        _jumper.StartMove(Position, landing, Vector2.Distance(landing, origin) * _jumpDurationMultiplier, _onJumpEnded ??= OnJumpEnded);
        _isAwaitingLanding = true;
    }

    private Vector2 Aim(Vector2 origin, Vector2 aim)
    {
        float distance = Vector2.Distance(origin, aim);
        (float shortest, float longest) = (_jumpDistanceClamp.X, _jumpDistanceClamp.Y);
        if (distance >= shortest && distance <= longest)
            return aim;

        float clamped = Math.Clamp(distance, shortest, longest);
        Vector2 way = distance > 0f ? (aim - origin) / distance : new Vector2(AlongFacing(1f), 0f);
        return LeapLanding.Cast(origin, way, clamped, out RaycastHit hit)
            ? LeapLanding.ShortOfWall(hit, BodySize.X / 2f)
            : origin + way * clamped;
    }

    private static Vector2 Grounded(Vector2 landing) =>
        LeapLanding.Cast(landing, -Vector2.UnitY, GroundReach, out RaycastHit hit) ? hit.Point : landing - new Vector2(0f, GroundReach);

    private void OnJumpEnded() => _unitAnimatorController.TriggerCustomFrameCount(k_jumpEnded, SignalFrames);

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (!_isAwaitingLanding)
            return;

        if (!_jumper.IsRunning)
            _isAwaitingLanding = false;
        else if (_jumper.DistanceCovered01 >= _prepareLandJumpDistance01)
        {
            _isAwaitingLanding = false;
            _unitAnimatorController.TriggerCustomFrameCount(k_almostLanded, SignalFrames);
        }
    }
}
