namespace Umbrawake.Units;

/// <summary>
/// Carries a body along a straight path in a fixed time. The body is kinematic on the way and dynamic afterwards.
/// </summary>
public class RigidbodySimpleLerp : Component
{
    /// <summary>Body that it moves.</summary>
    [Authored] protected Rigidbody _targetRB = null!;

    private Routine? _move;
    private bool _wasKinematicBefore;
    private Vector2 _fixedStart;
    private Vector2 _fixedEnd;
    private Func<Vector2>? _readFixedStart;
    private Func<Vector2>? _readFixedEnd;

    public event Action<RigidbodySimpleLerp>? OnMoverStart;
    public event Action<RigidbodySimpleLerp>? OnMoverCompleted;
    public event Action<RigidbodySimpleLerp>? OnMoverCancelled;

    /// <summary>Whether a move is under way.</summary>
    public new bool IsRunning => _move is not null;

    public float DistanceCovered01 { get; private set; }

    /// <summary>Silently takes the place of a move that is under way.</summary>
    public virtual void StartMove(Vector2 startPos, Vector2 endPos, float duration, Action? onCompleted = null)
    {
        // Leapers move this way every few seconds, so the ends are read from fields rather than captured anew.
        (_fixedStart, _fixedEnd) = (startPos, endPos);
        _readFixedStart ??= () => _fixedStart;
        _readFixedEnd ??= () => _fixedEnd;
        Begin(CMove(_readFixedStart, _readFixedEnd, Clock.Physics, duration, onCompleted));
    }

    /// <summary>Follows its ends as they move. Without a start it sets out from where the body is.</summary>
    public virtual void StartMove(
        SceneObject? startPos, SceneObject endPos, float duration, Action? onCompleted = null,
        Vector2? endPositionDeviation = null)
    {
        Vector2 origin = _targetRB.Position;
        Vector2 deviation = endPositionDeviation ?? Vector2.Zero;
        Begin(CMove(() => startPos?.Position ?? origin, () => endPos.Position + deviation, Clock.Game, duration, onCompleted));
    }

    public virtual void Cancel()
    {
        if (!IsRunning)
            return;

        StopRoutine(ref _move);
        _targetRB.IsKinematic = _wasKinematicBefore;
        OnMoverCancelled?.Invoke(this);
    }

    public virtual Vector2 CalculatePos(Vector2 start, Vector2 end, float t) => Vector2.Lerp(start, end, MathUtil.Clamp01(t));

    // Switching the object off ends the routine without a word, and would leave the body kinematic.
    protected override void OnDisable() => Cancel();

    private void Begin(IEnumerator<Wait> move)
    {
        if (!IsRunning)
            _wasKinematicBefore = _targetRB.IsKinematic;
        StopRoutine(ref _move);
        _move = StartRoutine(move);
    }

    private IEnumerator<Wait> CMove(Func<Vector2> start, Func<Vector2> end, Clock clock, float duration, Action? onCompleted)
    {
        OnMoverStart?.Invoke(this);
        _targetRB.IsKinematic = true;
        (float startTime, float endTime) = (clock.Time, clock.Time + duration);

        // Physics time lands on the end exactly, and that step still belongs to the path.
        while (clock == Clock.Physics ? clock.Time <= endTime : clock.Time < endTime)
        {
            DistanceCovered01 = MathUtil.InverseLerp(startTime, endTime, clock.Time);
            _targetRB.MoveTo(CalculatePos(start(), end(), DistanceCovered01));
            yield return Wait.PhysicsStep;
        }

        _targetRB.Velocity = Vector2.Zero;
        _targetRB.MoveTo(end());
        yield return Wait.PhysicsStep;

        _targetRB.IsKinematic = false;
        _move = null;
        OnMoverCompleted?.Invoke(this);
        onCompleted?.Invoke();
    }
}
