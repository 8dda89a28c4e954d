namespace Umbrawake.Enemies;

/// <summary>Hovers, shows with a ray where its spear will go, and throws it there.</summary>
public sealed class UnitPawnEnemy9Spearman : UnitPawnAirborne
{
    private const float AimRange = 30f;

    /// <summary>Spear thrown down the ray.</summary>
    [Authored] private Enemy9Spear _spearTemplate = null!;
    /// <summary>Point from which the ray is drawn and the spear thrown.</summary>
    [Authored] private SceneObject _spearSpawnPosition = null!;
    /// <summary>Warning ray along the spear's path, on to the level past its quarry; missing that, the spear goes at the quarry.</summary>
    [Authored] private BossOC_SpikeRay _rayTemplate = null!;
    /// <summary>Sound looped while it lives.</summary>
    [Authored, SoundId] private string _loopSoundID = "";
    /// <summary>Wingbeat that its clips play while it does not hunt.</summary>
    [Authored, SoundId] private string _flySimpleSoundID = "";
    /// <summary>Wingbeat that its clips play while it hunts.</summary>
    [Authored, SoundId] private string _flyAggroSoundID = "";

    private SoundLoop _loopSound;
    private Vector2 _shootTarget;

    /// <summary>Where the next spear goes.</summary>
    public Vector2 ShootTarget => _shootTarget;

    public void OnAnimationCallbackAim()
    {
        // Whatever it last aimed at is no longer there to throw at.
        _shootTarget = Vector2.Zero;
        if (Target is not { } target)
            return;

        Vector2 start = _spearSpawnPosition.Position, aim = target.Position - start;
        BossOC_SpikeRay ray = _rayTemplate.CreateCopy(start);
        _shootTarget = ray.TryInit(aim, AimRange, 0f, out Vector2 point) ? point : target.Position;
    }

    /// <summary>Throws nothing when the aim found no target.</summary>
    public void OnAnimationCallbackShoot()
    {
        if (!_shootTarget.IsZero())
            _spearTemplate.CreateCopy(_spearSpawnPosition.Position).Init(_shootTarget);
    }

    public void OnAnimationCallbackFlySound() =>
        Audio.PlayAt(IsEngagedWithPlayer ? _flyAggroSoundID : _flySimpleSoundID, Position);

    public override void Die_Internal(int deathAnimationIndex)
    {
        base.Die_Internal(deathAnimationIndex);
        _loopSound.Stop();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _loopSound.Set(!IsDead, _loopSoundID, Owner);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _loopSound.Stop();
    }
}
