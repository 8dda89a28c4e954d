namespace Umbrawake.Player;

/// <summary>An orb that hops from each enemy to the nearest other one.</summary>
public sealed class ChainUnitJumper : Component
{
    private const float ArrivalDistance = 0.04f;

    /// <summary>Picture of the orb, which its spell may recolour.</summary>
    [Authored] private SpriteRenderer? _orbSpriteRenderer;
    /// <summary>Trail behind the orb.</summary>
    [Authored] private TrailRenderer? _trailRenderer;
    /// <summary>Most foes that the orb jumps to.</summary>
    [Authored] private int _jumpMaximumCount;
    /// <summary>Distance in units within which the first foe is sought.</summary>
    [Authored] private float _firstRange = 999f;
    /// <summary>Distance in units within which each later foe is sought from the last.</summary>
    [Authored] private float _maxRangef;
    /// <summary>Speed of the orb in units a second.</summary>
    [Authored] private float _moveSpeed;
    /// <summary>Seconds that the orb stays on each foe before it jumps on.</summary>
    [Authored] private float _onTargetWaitTime;
    /// <summary>Whether the orb skips foes that it has already struck.</summary>
    [Authored] private bool _doNotRepeatTargets;
    /// <summary>Whether the orb sets off as soon as it appears.</summary>
    [Authored] private bool _autoStart = true;
    /// <summary>Whether a foe must be in sight, with no wall between, to be jumped to.</summary>
    [Authored] private bool _checkRaycastCollisions;
    /// <summary>Whether the first jump goes to the nearest foe even when none is in sight.</summary>
    [Authored] private bool _defaultToClosestWhenRaycastFailOnFirstJump = true;
    /// <summary>Sound of the orb leaving a foe.</summary>
    [Authored, SoundId] private string _jumpSoundId = "";
    /// <summary>Sound of the orb reaching a foe.</summary>
    [Authored, SoundId] private string _landSoundId = "";

    private readonly List<UnitController> _previousTargets = [];
    private int _jumpsDone;
    private UnitController? _currentTarget;
    private Routine? _chain;

    public event Action<UnitController>? OnJumpDone;
    public event Action? OnChainDone;

    public SpriteRenderer? OrbSpriteRenderer => _orbSpriteRenderer;

    public TrailRenderer? TrailRenderer => _trailRenderer;

    /// <summary>Whether no solid ground lies between two points.</summary>
    public static bool IsInSight(Vector2 from, Vector2 to) => !Physics.Raycast(
        from, (to - from).Normalized(), Vector2.Distance(from, to),
        Constants.Physics.LevelCollisionsOnlyGroundContactFilter, out _);

    public void StartActivity()
    {
        StopRoutine(_chain);
        _currentTarget = null;
        _jumpsDone = 0;
        _previousTargets.Clear();
        _chain = StartRoutine(CChain());
    }

    protected override void OnStart()
    {
        if (_autoStart)
            StartActivity();
    }

    private IEnumerator<Wait> CChain()
    {
        while (_jumpsDone < _jumpMaximumCount && ChooseTarget() is { } target)
        {
            Audio.PlayAt(_jumpSoundId, Position);
            _currentTarget = target;
            _previousTargets.Add(target);
            while (target.Exists() && !FlyTowards(target.BehaviourRaycastTarget.Position))
                yield return Wait.Frame;
            if (!target.Exists())
            {
                yield return Wait.Frame;
                continue;
            }

            Audio.PlayAt(_landSoundId, Position);
            _jumpsDone++;
            OnJumpDone?.Invoke(target);
            if (_onTargetWaitTime > 0f)
                yield return Wait.Seconds(_onTargetWaitTime);
        }
        OnChainDone?.Invoke();
    }

    /// <summary>Moves one frame's worth, and tells whether the orb is there.</summary>
    private bool FlyTowards(Vector2 point)
    {
        Position = MathUtil.MoveTowards(Position, point, _moveSpeed * Clock.Game.Delta);
        return Vector2.Distance(Position, point) <= ArrivalDistance;
    }

    private UnitController? ChooseTarget()
    {
        if (UnitsHandler.Current is not { } units)
            return null;

        UnitController? nearest = null;
        float radius = _jumpsDone == 0 ? _firstRange : _maxRangef;
        foreach (UnitController unit in units.ActiveUnits)
        {
            Vector2 point = unit.BehaviourRaycastTarget.Position;
            float distance = Vector2.Distance(Position, point);
            if (distance < radius && CanTarget(unit) && (!_checkRaycastCollisions || IsInSight(Position, point)))
                (nearest, radius) = (unit, distance);
        }

        if (nearest is null && _jumpsDone == 0 && _checkRaycastCollisions && _defaultToClosestWhenRaycastFailOnFirstJump)
        {
            Log.Info("ChainUnitJumper::DoNextJump() - failed to find first target with raycasts enabled. " +
                "Defaulting to closest generally speaking");
            return units.GetClosestActive(Position, out _, friendly: false).IfExists();
        }
        return nearest;
    }

    private bool CanTarget(UnitController unit) => unit.Exists()
        && unit != _currentTarget
        && !unit.HealthEntity.IsDead
        && unit.IsTargetableForChainJumper
        && !(_doNotRepeatTargets && _previousTargets.Contains(unit));
}
