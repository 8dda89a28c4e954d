namespace Umbrawake.Enemies;

// The three patterns of shots, of which one runs at a time, and the tentacles of the landed stages. The clips call these.
public sealed partial class UnitPawnBossInfant
{
    /// <summary>The tear that it throws.</summary>
    [Authored] private BossInfantSmallProjectile? _smallProjectileTemplate;
    /// <summary>Tears in a handful.</summary>
    [Authored] private int _fewProjectilesCount = 3;
    /// <summary>Seconds between the tears of a handful as they gather.</summary>
    [Authored] private float _fewProjectilesSpawnInterval = 0.5f;
    /// <summary>Seconds between the last tear of a handful and its first throw.</summary>
    [Authored] private float _fewProjectilesPostSpawnDelay = 1f;
    /// <summary>Seconds between the throws of a handful.</summary>
    [Authored] private float _fewProjectilesShootInterval = 0.5f;
    /// <summary>Where the tears of a handful circle before they are thrown.</summary>
    [Authored] private SceneObject[] _fewProjectilesOrbits = [];
    /// <summary>Tears in a flood.</summary>
    [Authored] private int _manyProjectilesCount = 9;
    /// <summary>Tears thrown at once in each salvo of a flood.</summary>
    [Authored] private int _manyProjectilesSalvoCount = 3;

    /// <summary>Degrees between the shots of a salvo.</summary>
    [Authored] private float _manyProjectilesSalvoAngle = 15f;

    /// <summary>Seconds between the tears of a flood as they gather.</summary>
    [Authored] private float _manyProjectilesSpawnInterval = 0.2f;
    /// <summary>Seconds between the last tear of a flood and its first salvo.</summary>
    [Authored] private float _manyProjectilesPostSpawnDelay = 1f;
    /// <summary>Seconds between the salvos of a flood.</summary>
    [Authored] private float _manyProjectilesShootInterval = 0.5f;
    /// <summary>Where the tears of a flood circle before they are thrown.</summary>
    [Authored] private SceneObject[] _manyProjectilesOrbits = [];
    /// <summary>The great tear that follows the hero.</summary>
    [Authored] private BossInfantHomingProjectile? _homingProjectileTemplate;
    /// <summary>Seconds between the great tear's making and its throw.</summary>
    [Authored] private float _homingProjectileSpawnDelay = 1f;
    /// <summary>Where the great tear waits before it is thrown.</summary>
    [Authored] private SceneObject? _homingProjectileHoldPosition;
    /// <summary>The tentacles that it sends along the floor once landed.</summary>
    [Authored] private BossInfantWideTentaclesController? _s1lateralTentacles;

    /// <summary>Shots not yet fired, oldest first.</summary>
    private readonly List<BossInfantSmallProjectile> _smallProjectilesActive = [];

    private BossInfantHomingProjectile? _homingProjectileActive;
    private Routine? _projectilesActivity;

    public IReadOnlyList<BossInfantSmallProjectile> SmallProjectilesWaiting => _smallProjectilesActive;
    public bool IsPatternRunning => _projectilesActivity is { IsRunning: true };

    public void OnAnimationCallbackSpawnFewProjectiles() => StartPattern(CSpawnFewProjectiles());

    public void OnAnimationCallbackSpawnManyProjectiles() => StartPattern(CSpawnManyProjectiles());

    public void OnAnimationCallbackSpawnHomingProjectile() => StartPattern(CSpawnHomingProjectile());

    public void OnAnimationCallbackSpawnS1WideTentacles() => _s1lateralTentacles?.Launch();

    public void DespawnAllProjectiles()
    {
        StopRoutine(ref _projectilesActivity);
        if (_homingProjectileActive.Exists())
            _homingProjectileActive.Owner.Destroy();
        _homingProjectileActive = null;
        for (int i = _smallProjectilesActive.Count - 1; i >= 0; i--)
        {
            if (_smallProjectilesActive[i].Exists())
                _smallProjectilesActive[i].Owner.Destroy();
        }
        _smallProjectilesActive.Clear();
    }

    // What the pattern that is broken off has not fired waits for the next one to fire it.
    private void StartPattern(IEnumerator<Wait> pattern)
    {
        if (!_playerController.Exists() || _playerController.IsDead)
            return;

        StopRoutine(ref _projectilesActivity);
        _projectilesActivity = StartRoutine(pattern);
    }

    private IEnumerator<Wait> CSpawnFewProjectiles()
    {
        for (int i = 0; i < _fewProjectilesCount; i++)
        {
            SpawnSmall(_fewProjectilesOrbits, i);
            yield return Wait.Seconds(i < _fewProjectilesCount - 1 ? _fewProjectilesSpawnInterval : _fewProjectilesPostSpawnDelay);
        }

        while (_smallProjectilesActive.Count > 0)
        {
            BossInfantSmallProjectile shot = TakeNewest();
            if (!shot.Exists())
                continue;

            Fire(shot, 0f);
            yield return Wait.Seconds(_fewProjectilesShootInterval);
        }
        _projectilesActivity = null;
    }

    private IEnumerator<Wait> CSpawnManyProjectiles()
    {
        for (int i = 0; i < _manyProjectilesCount; i++)
        {
            SpawnSmall(_manyProjectilesOrbits, i);
            yield return Wait.Seconds(i < _manyProjectilesCount - 1 ? _manyProjectilesSpawnInterval : _manyProjectilesPostSpawnDelay);
        }

        while (_smallProjectilesActive.Count > 0)
        {
            // A shot that has expired keeps its place in the salvo, so that the others keep their angles.
            for (int k = 0; k < _manyProjectilesSalvoCount && _smallProjectilesActive.Count > 0; k++)
            {
                BossInfantSmallProjectile shot = TakeNewest();
                if (shot.Exists())
                    Fire(shot, (k - 1) * _manyProjectilesSalvoAngle);
            }
            yield return Wait.Seconds(_manyProjectilesShootInterval);
        }
        _projectilesActivity = null;
    }

    private IEnumerator<Wait> CSpawnHomingProjectile()
    {
        if (_homingProjectileTemplate.Exists() && _homingProjectileHoldPosition is not null)
        {
            _homingProjectileActive = _homingProjectileTemplate.CreateCopy(Position, null, 0f, Owner.Parent);
            _homingProjectileActive.Init(_homingProjectileHoldPosition);
            yield return Wait.Seconds(_homingProjectileSpawnDelay);

            if (_homingProjectileActive.Exists())
            {
                if (_playerController.Exists() && !_playerController.IsDead)
                    _homingProjectileActive.ShootTo(_playerController.BehaviourRaycastTarget);
                else
                    _homingProjectileActive.DestroyThis();
            }
            _homingProjectileActive = null;
        }
        _projectilesActivity = null;
    }

    private void SpawnSmall(SceneObject[] orbits, int index)
    {
        if (!_smallProjectileTemplate.Exists() || orbits.Length == 0)
            return;

        BossInfantSmallProjectile shot = _smallProjectileTemplate.CreateCopy(Position, null, 0f, Owner.Parent);
        _smallProjectilesActive.Add(shot);
        shot.Init(orbits[index % orbits.Length]);
    }

    private BossInfantSmallProjectile TakeNewest()
    {
        BossInfantSmallProjectile shot = _smallProjectilesActive[^1];
        _smallProjectilesActive.RemoveAt(_smallProjectilesActive.Count - 1);
        return shot;
    }

    private void Fire(BossInfantSmallProjectile shot, float offsetAngle)
    {
        if (_playerController.Exists() && !_playerController.IsDead)
            shot.ShootTo(_playerController.BehaviourRaycastTarget.Position, offsetAngle);
        else
            shot.DestroyThis();
    }
}
