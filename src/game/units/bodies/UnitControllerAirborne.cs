namespace Umbrawake.Units;

/// <summary>A flyer's mind. Through flags it tells the behaviour where home is, and when it has strayed or got stuck.</summary>
public class UnitControllerAirborne : UnitController
{
    public const string key_spawnPosX = "_spawnPosX";
    public const string key_spawnPosY = "_spawnPosY";
    public const string key_spawnTooFar = "_spawnTooFar";
    public const string key_shouldCheckBlocked = "_shouldCheckBlocked";
    public const string key_isFlyingBack = "_isFlyingBack";

    private const float SpawnCheckInterval = 1f;
    private const float BlockedRadius = 0.16f;
    private const float BlockedReach = 0.01f;

    /// <summary>Half the size in units of the box around its spawn point that it may roam.</summary>
    [Authored] protected Vector2 _flyBounds;

    protected UnitPawnAirborne? _unitPawnAirborne;
    protected Vector2 _spawnPos;

    private BehaviourFlag? _flagSpawnTooFar;
    private BehaviourFlag? _flagShouldCheckBlocked;
    private BehaviourFlag? _flagIsFlyingBack;
    private float _nextCheckInterval;
    private float _nextCheckIntervalFixed;

    protected override void OnCreate()
    {
        base.OnCreate();
        _unitPawnAirborne = _unitPawn as UnitPawnAirborne;
    }

    protected override void OnStart()
    {
        base.OnStart();
        _spawnPos = Position;
        FindFlags();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsDead || Clock.Game.Time < _nextCheckInterval)
            return;

        _nextCheckInterval = Clock.Game.Time + SpawnCheckInterval;

        // A behaviour that is started late has made no flags by the time the unit starts.
        if (_flagSpawnTooFar is null)
            FindFlags();
        Vector2 strayed = Vector2.Abs(_spawnPos - Position);
        _flagSpawnTooFar?.Value = strayed.X > _flyBounds.X || strayed.Y > _flyBounds.Y ? 1f : 0f;

        // On its way home it passes through walls.
        if (_flagIsFlyingBack is not null)
            _unitPawnAirborne?.SetCollisionEnabled(_flagIsFlyingBack.Value == 0f);
    }

    protected override void OnPhysicsStep()
    {
        if (IsDead || Clock.Physics.Time < _nextCheckIntervalFixed)
            return;

        _nextCheckIntervalFixed = Clock.Physics.Time + SpawnCheckInterval;
        if (_flagShouldCheckBlocked is { Value: not 0f } && IsInsideLevel())
        {
            Log.Info($"{Owner.Name} found to be <color=red>inside</color> collision");
            _flagSpawnTooFar?.Value = 1f;
        }
    }

    private bool IsInsideLevel() => Physics.CircleCast(
        _behaviourRaycastTarget.Position, BlockedRadius, Vector2.UnitY, BlockedReach,
        Constants.Physics.LevelCollisionsContactFilter, Constants.Physics.RaycastHit2DPool) > 0;

    private void FindFlags()
    {
        _behaviourInstance?.GetFlag(key_spawnPosX)?.Value = _spawnPos.X;
        _behaviourInstance?.GetFlag(key_spawnPosY)?.Value = _spawnPos.Y;
        _flagSpawnTooFar = _behaviourInstance?.GetFlag(key_spawnTooFar);
        _flagShouldCheckBlocked = _behaviourInstance?.GetFlag(key_shouldCheckBlocked);
        _flagIsFlyingBack = _behaviourInstance?.GetFlag(key_isFlyingBack);
    }
}
