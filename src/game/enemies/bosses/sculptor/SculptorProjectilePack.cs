namespace Umbrawake.Enemies;

/// <summary>What a mirror sends to shoot: a few homing tears that gather at one point and are thrown at the hero one by one.</summary>
public sealed class SculptorProjectilePack : Component
{
    /// <summary>The tear.</summary>
    [Authored] private BossInfantHomingProjectile _projectileTemplate = null!;
    /// <summary>Where the tears appear and wait.</summary>
    [Authored] private SceneObject _spawnPos = null!;
    /// <summary>Least (included) and most (excluded) tears.</summary>
    [Authored] private Int2 _spawnCountRange = new(3, 5);
    /// <summary>Seconds from one tear's appearance to its throw, and so between tears.</summary>
    [Authored] private float _spawnTimeInterval = 0.8f;

    private readonly List<BossInfantHomingProjectile> _activeProjectiles = [];
    private Routine? _spawnRoutine;

    public event Action<SculptorProjectilePack>? OnFinished;

    public IReadOnlyList<BossInfantHomingProjectile> ActiveProjectiles => _activeProjectiles;
    public bool IsSpawning => _spawnRoutine is not null;

    /// <summary>Stops the pack and takes back every tear of it, waiting or thrown. Once it has finished, it does nothing.</summary>
    public void AbortSpawn()
    {
        if (_spawnRoutine is null)
            return;

        StopRoutine(ref _spawnRoutine);
        foreach (BossInfantHomingProjectile projectile in _activeProjectiles)
            projectile.IfExists()?.Owner.Destroy();
        _activeProjectiles.Clear();
    }

    protected override void OnStart() => _spawnRoutine = StartRoutine(CSpawn());

    protected override void OnDestroy()
    {
        AbortSpawn();
        _activeProjectiles.Clear();
    }

    private IEnumerator<Wait> CSpawn()
    {
        SceneObject? target = SceneController.Current?.Player.IfExists()?.BehaviourRaycastTarget;
        int count = Rng.Range(_spawnCountRange.X, _spawnCountRange.Y);
        Vector2 origin = _spawnPos.Position;
        for (int i = 0; i < count; i++)
        {
            BossInfantHomingProjectile projectile = _projectileTemplate.CreateCopy(origin, null, 0f, Owner.Parent);
            projectile.Init(_spawnPos);
            _activeProjectiles.Add(projectile);
            yield return Wait.Seconds(_spawnTimeInterval);
            if (target.Exists() && projectile.Exists())
                projectile.ShootTo(target);
        }

        _spawnRoutine = null;
        OnFinished?.Invoke(this);
        Owner.Destroy();
    }
}
