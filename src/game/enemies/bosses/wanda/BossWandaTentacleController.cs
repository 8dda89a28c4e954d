namespace Umbrawake.Enemies;

/// <summary>Raises the tentacles of Wanda's arena: those that close it, those that burst around the hero, and her garden.</summary>
public sealed class BossWandaTentacleController : Component
{
    private const string k_blockingTentaclesDeployed = "deployed";
    private const float BlockingRetractSeconds = 5f;

    /// <summary>One tentacle.</summary>
    [Authored] private BossWandaTentacle _tentacleTemplate = null!;
    /// <summary>Least and most seconds between the bursts around the hero in the first form.</summary>
    [Authored] private Vector2 _stage1CooldownRange = new(2f, 3.5f);
    /// <summary>The chance that a burst is three tentacles side by side, none of them bringing a foe.</summary>
    [Authored] private float _stage1ChanceTripleSpawn = 0.5f;
    /// <summary>Units between the three of a triple burst.</summary>
    [Authored] private float _spawnOffset = 0.64f;
    /// <summary>The chance that a single tentacle brings a foe.</summary>
    [Authored] private float _stage1SingleEnemySpawnChance = 0.5f;
    /// <summary>Seconds between the tentacles of her garden.</summary>
    [Authored] private float _stage2GardenTimeInterval = 0.5f;
    /// <summary>Least (included) and most (excluded) tentacles in her garden.</summary>
    [Authored] private Int2 _stage2GardenTentacleAmountRandom = new(3, 6);
    /// <summary>Its height is the ceiling that tentacles hang from.</summary>
    [Authored] private SceneObject _boundLT = null!;
    /// <summary>Its height is the floor that tentacles rise from.</summary>
    [Authored] private SceneObject _boundRB = null!;
    /// <summary>The walls of tentacles that shut the arena from her kneeling to her fall.</summary>
    [Authored] private Animator[] _blockingTentacles = [];

    private bool _isPassiveSpawningActive;
    private PlayerController? _player;
    private float _nextSpawnTime;
    private Routine? _gardenRoutine;
    private Action? _onGardenCompleteCallback;

    public bool IsPassiveSpawnActive => _isPassiveSpawningActive;
    public bool IsGardenRunning => _gardenRoutine is { IsRunning: true };

    public void EnableBlockingTentacles()
    {
        foreach (Animator tentacle in _blockingTentacles)
        {
            if (!tentacle.Exists())
                continue;

            // An animator begins with its bools down, and these stand until they are told to sink.
            tentacle.Owner.SetActive(true);
            tentacle.SetBool(k_blockingTentaclesDeployed, true);
        }
    }

    public void DisableBlockingTentacles()
    {
        foreach (Animator tentacle in _blockingTentacles)
        {
            if (!tentacle.Exists())
                continue;

            tentacle.SetBool(k_blockingTentaclesDeployed, false);
            tentacle.Owner.Destroy(BlockingRetractSeconds);
        }

        // Her fall ends the garden too; she is past leaving it.
        StopRoutine(ref _gardenRoutine);
        _onGardenCompleteCallback = null;
    }

    public void SetPassiveSpawning(bool isActive)
    {
        _isPassiveSpawningActive = isActive;
        if (isActive)
            _nextSpawnTime = Clock.Game.Time + Rng.Range(_stage1CooldownRange.X, _stage1CooldownRange.Y);
    }

    public void StartWanda2Garden(Action onComplete)
    {
        _onGardenCompleteCallback = onComplete;
        StopRoutine(ref _gardenRoutine);
        _gardenRoutine = StartRoutine(CGarden());
    }

    protected override void OnStart()
    {
        _player = SceneController.Instance.Player;
        _player.OnDeathCallback += OnPlayerDeath;
    }

    protected override void OnDestroy() => _player?.OnDeathCallback -= OnPlayerDeath;

    protected override void OnUpdate()
    {
        if (!_isPassiveSpawningActive || Clock.Game.Time <= _nextSpawnTime)
            return;

        _nextSpawnTime = Clock.Game.Time + Rng.Range(_stage1CooldownRange.X, _stage1CooldownRange.Y);
        SpawnTentaclesStage1();
    }

    internal void SpawnTentaclesStage1()
    {
        if (Rng.Value < _stage1ChanceTripleSpawn)
        {
            SpawnTentacle(-_spawnOffset, false, false);
            SpawnTentacle(0f, false, false);
            SpawnTentacle(_spawnOffset, false, false);
            return;
        }

        SpawnTentacle(0f, Rng.Value < _stage1SingleEnemySpawnChance, false);
    }

    internal BossWandaTentacle? SpawnTentacle(float offsetX, bool shouldSpawnEnemy, bool isGarden)
    {
        if (_player is not { } player || !player.Exists())
            return null;

        bool isHanging = Rng.Value < 0.5f;
        float x = player.Position.X + offsetX;
        float y = isHanging ? _boundLT.Position.Y : _boundRB.Position.Y;
        BossWandaTentacle tentacle = _tentacleTemplate.CreateCopy(new Vector2(x, y), null, isHanging ? 180f : 0f, Owner);
        tentacle.Init(x, y, isHanging, shouldSpawnEnemy, isGarden);
        return tentacle;
    }

    private IEnumerator<Wait> CGarden()
    {
        int count = Rng.Range(_stage2GardenTentacleAmountRandom.X, _stage2GardenTentacleAmountRandom.Y);
        for (int i = 0; i < count; i++)
        {
            SpawnTentacle(0f, false, true);
            yield return Wait.Seconds(_stage2GardenTimeInterval);
        }

        _gardenRoutine = null;
        Action? onComplete = _onGardenCompleteCallback;
        _onGardenCompleteCallback = null;
        onComplete?.Invoke();
    }

    // She must leave her garden even though the hero will not see it end.
    private void OnPlayerDeath(UnitController player)
    {
        player.OnDeathCallback -= OnPlayerDeath;
        _player = null;
        _isPassiveSpawningActive = false;
        StopRoutine(ref _gardenRoutine);
        Action? onComplete = _onGardenCompleteCallback;
        _onGardenCompleteCallback = null;
        onComplete?.Invoke();
    }
}
