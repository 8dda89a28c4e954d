namespace Umbrawake.Enemies;

/// <summary>One tentacle that bursts from the floor or the ceiling after a moment's warning, and may leave a foe behind.</summary>
public sealed class BossWandaTentacle : Component
{
    private const string k_deployedAnimatorParameter = "deployed";
    private const float EnemyDepth = -1f;
    private const float EnemyShadingSeconds = 0.1f;

    /// <summary>Plays the warning and the burst; its bool `deployed` starts the burst.</summary>
    [Authored] private Animator _animator = null!;
    /// <summary>Seconds of warning before it bursts.</summary>
    [Authored] private float _anticipationDuration = 0.8f;
    /// <summary>The foe that a tentacle chosen for it leaves behind.</summary>
    [Authored] private UnitController? _enemySpawnTemplate;
    /// <summary>Where that foe appears.</summary>
    [Authored] private SceneObject _enemySpawnPosition = null!;
    /// <summary>Its look, mirrored at random.</summary>
    [Authored] private SpriteRenderer _renderer = null!;
    /// <summary>Heard as a tentacle of her garden bursts.</summary>
    [Authored, SoundId] private string _deploySimpleSoundID = "";
    /// <summary>Heard as any other bursts.</summary>
    [Authored, SoundId] private string _deployHardSoundID = "";

    private float _deployTime;
    private bool _shouldSpawnEnemy;
    private bool _isDeployed;
    private bool _isGarden;

    public bool ShouldSpawnEnemy => _shouldSpawnEnemy;
    public bool IsGarden => _isGarden;
    public bool IsHanging { get; private set; }

    public void Init(float x, float y, bool flipped, bool shouldSpawnEnemy, bool isGarden)
    {
        Position = new Vector2(x, y);
        (IsHanging, _shouldSpawnEnemy, _isGarden) = (flipped, shouldSpawnEnemy, isGarden);
    }

    public void OnAnimationCallbackSFXDeploy() => Audio.PlayAt(_isGarden ? _deploySimpleSoundID : _deployHardSoundID, Position);

    public void OnAnimationCallbackFinished()
    {
        if (_shouldSpawnEnemy && _enemySpawnTemplate.Exists())
        {
            Vector2 place = _enemySpawnPosition.Position;
            UnitController enemy = _enemySpawnTemplate.CreateCopy(place, EnemyDepth, 0f, Owner.Parent);
            enemy.UnitPawn.ApplyShading(ShadingSettingsSO.EShadingChoice.Depths, EnemyShadingSeconds);
        }
        Owner.Destroy();
    }

    protected override void OnCreate() => _renderer.FlipX = Rng.Chance(0.5f);

    protected override void OnEnable() => _deployTime = Clock.Game.Time + _anticipationDuration;

    protected override void OnUpdate()
    {
        if (_isDeployed || Clock.Game.Time < _deployTime)
            return;

        _isDeployed = true;
        _animator.SetBool(k_deployedAnimatorParameter, true);
    }
}
