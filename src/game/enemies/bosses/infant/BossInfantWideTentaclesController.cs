namespace Umbrawake.Enemies;

/// <summary>Sends both tentacles out to the arena's walls, and draws them back once both have arrived.</summary>
public sealed class BossInfantWideTentaclesController : Component
{
    /// <summary>The arena must have a wall this near on each side.</summary>
    private const float WallSearchLength = 30f;

    /// <summary>The tentacle that reaches to the right.</summary>
    [Authored] private BossInfantWideTentacle _s1lateralTentacleRight = null!;
    /// <summary>The tentacle that reaches to the left.</summary>
    [Authored] private BossInfantWideTentacle _s1lateralTentacleLeft = null!;

    private bool _leftDone;
    private bool _rightDone;
    private bool _isLaunched;

    public bool IsLaunched => _isLaunched;

    public void Launch()
    {
        (_leftDone, _rightDone, _isLaunched) = (false, false, true);
        _s1lateralTentacleRight.Expand(WallX(1f));
        _s1lateralTentacleLeft.Expand(WallX(-1f));
    }

    protected override void OnEnable()
    {
        _s1lateralTentacleRight.OnReachedWall += OnReachedWall;
        _s1lateralTentacleLeft.OnReachedWall += OnReachedWall;
    }

    protected override void OnDisable()
    {
        _s1lateralTentacleRight.OnReachedWall -= OnReachedWall;
        _s1lateralTentacleLeft.OnReachedWall -= OnReachedWall;
    }

    protected override void OnUpdate()
    {
        if (!_isLaunched || !_leftDone || !_rightDone)
            return;

        _isLaunched = false;
        _s1lateralTentacleRight.Retract();
        _s1lateralTentacleLeft.Retract();
    }

    private float WallX(float side)
    {
        var way = new Vector2(side, 0f);
        if (Physics.Raycast(Position, way, WallSearchLength, Constants.Physics.LevelCollisionsContactFilter, out RaycastHit wall))
            return wall.Point.X;

        Log.Warning($"BossInfantWideTentaclesController::Launch() - no wall within {WallSearchLength} of {Owner.Name}");
        return Position.X + side * WallSearchLength;
    }

    private void OnReachedWall(BossInfantWideTentacle tentacle)
    {
        if (tentacle == _s1lateralTentacleLeft)
            _leftDone = true;
        else
            _rightDone = true;
    }
}
