namespace Umbrawake.Enemies;

/// <summary>
/// Raises a volley of orbs onto the docks around itself, one every so often, and then sends them at its quarry one by one, the
/// last raised first. It shoots no new volley while one is under way; a stun or its death scatters the orbs not yet sent.
/// Close up, it bursts with an aura that puts the hero in ichor debt.
/// </summary>
public sealed class UnitPawnEnemy19ElderMage : UnitPawnAirborne
{
    public const string k_shootUnvailableFlag = "isShootingBlocked";

    private const string NoTargetWarning = "UnitPawnEnemy19ElderMage::OnAnimationCallbackSummonProjectiles() - null "
        + "_behaviourInstance or PlayerTargetUnit. Are we in the middle of a dialogue or target died already?";

    /// <summary>Orb raised onto each dock.</summary>
    [Authored] private Enemy19ElderMageProjectile _projectileTemplate = null!;
    /// <summary>Point where each orb forms, before it is pulled to its dock.</summary>
    [Authored] private SceneObject _projectilesSpawnPosition = null!;

    /// <summary>One orb waits on each, and they are raised in this order.</summary>
    [Authored] private List<SceneObject> _projectileDocks = [];

    /// <summary>Seconds between two orbs of a volley raised.</summary>
    [Authored] private float _projectileSpawnInterval = 2f;

    /// <summary>The least and the most seconds between two launches.</summary>
    [Authored] private Vector2 _projectileLaunchDelayRandom = new(0.4f, 0.8f);

    /// <summary>Aura on its body, shown by a clip as it gathers for the burst.</summary>
    [Authored] private SceneObject? _aoeBodyFX;
    /// <summary>Burst of its aura, which hurts whoever is close and stays where it went off.</summary>
    [Authored] private SceneObject? _aoeExplosionFXtemplate;
    /// <summary>Sound looped while it lives and is not stunned.</summary>
    [Authored, SoundId] private string _idleSoundID = "";
    /// <summary>Sound looped while it is stunned.</summary>
    [Authored, SoundId] private string _stunSoundID = "";

    private readonly List<Enemy19ElderMageProjectile> _queuedProjectiles = [];
    private UnitAnimatorControllerEnemy19ElderMage _animatorElderMade = null!;
    private SceneObject? _aoeExplosionFXinstance;
    private Routine? _spawnRoutine;
    private SoundLoop _loopSound;

    public bool IsVolleyUnderWay => _spawnRoutine is { IsRunning: true };

    /// <summary>The orbs raised and not yet sent, the first raised first.</summary>
    public IReadOnlyList<Enemy19ElderMageProjectile> QueuedProjectiles => _queuedProjectiles;

    public void OnAnimationCallbackSummonProjectiles()
    {
        StopRoutine(ref _spawnRoutine);
        if (Target is null)
        {
            Log.Warning(NoTargetWarning);
            return;
        }

        _spawnRoutine = StartRoutine(CVolley());
    }

    public void OnAnimationCallbackEnableAoeBodyFX() => _aoeBodyFX?.SetActive(true);

    public void OnAnimationCallbackSpawnAoeBoomFX()
    {
        if (_aoeExplosionFXtemplate is null)
            return;

        _aoeExplosionFXinstance = _aoeExplosionFXtemplate.CreateCopy(Owner);
        _aoeExplosionFXinstance.Position = Position;
        _aoeExplosionFXinstance.LocalScale = new Vector2(AlongFacing(1f), 1f);
    }

    /// <summary>The burst stays where it went off, whatever the mage does next.</summary>
    public void OnAnimationCallbackDetachAoeBoomFX()
    {
        _aoeExplosionFXinstance.IfExists()?.MoveToScene(Owner.Scene);
        _aoeExplosionFXinstance = null;
    }

    public override void SetStunned(bool state)
    {
        if (state && IsVolleyUnderWay)
            CancelVolley();
        base.SetStunned(state);
        SwapLoop(state ? _stunSoundID : _idleSoundID, IsDead);
    }

    public override void Die_Internal(int deathAnimationIndex)
    {
        base.Die_Internal(deathAnimationIndex);
        StopRoutine(ref _spawnRoutine);
        DestroyQueued();
        _loopSound.Stop();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _animatorElderMade = Require<UnitAnimatorControllerEnemy19ElderMage>();
        _loopSound.Set(true, _idleSoundID, Owner);
    }

    // Its routine ends silently with it, and nothing may be left blocked or hovering for when it returns.
    protected override void OnDisable()
    {
        base.OnDisable();
        if (_spawnRoutine is not null || _queuedProjectiles.Count > 0)
            CancelVolley();
    }

    private IEnumerator<Wait> CVolley()
    {
        DestroyQueued();
        if (_behaviourInstance is not { } behaviour)
            yield break;

        behaviour.SetFlag(k_shootUnvailableFlag, 1f);
        _animatorElderMade.SetAlternateIdle(true);
        for (int i = 0; i < _projectileDocks.Count; i++)
        {
            Enemy19ElderMageProjectile orb = _projectileTemplate.CreateCopy(_projectilesSpawnPosition.Position);
            _queuedProjectiles.Add(orb);
            orb.Init(_projectileDocks[i]);
            yield return Wait.Seconds(i < _projectileDocks.Count - 1 ? _projectileSpawnInterval : LaunchDelay());
        }

        while (_queuedProjectiles.Count > 0)
        {
            if (Target is not { } target)
            {
                Log.Warning(NoTargetWarning);
                CancelVolley();
                yield break;
            }

            Enemy19ElderMageProjectile orb = _queuedProjectiles[^1];
            _queuedProjectiles.RemoveAt(_queuedProjectiles.Count - 1);
            if (!orb.Exists())
                continue;

            orb.ShootTo(target.BehaviourRaycastTarget);
            _animatorElderMade.DoAttackThrow();
            if (_queuedProjectiles.Count > 0)
                yield return Wait.Seconds(LaunchDelay());
        }

        EndVolley();
    }

    private float LaunchDelay() => Rng.Range(_projectileLaunchDelayRandom.X, _projectileLaunchDelayRandom.Y);

    /// <summary>Ends the volley as its last launch does, and scatters what it had not sent.</summary>
    private void CancelVolley()
    {
        StopRoutine(ref _spawnRoutine);
        DestroyQueued();
        EndVolley();
    }

    private void EndVolley()
    {
        _animatorElderMade.SetAlternateIdle(false);
        _behaviourInstance?.SetFlag(k_shootUnvailableFlag, 0f);
        _spawnRoutine = null;
    }

    private void DestroyQueued()
    {
        foreach (Enemy19ElderMageProjectile orb in _queuedProjectiles)
            orb.IfExists()?.Owner.Destroy();
        _queuedProjectiles.Clear();
    }

    private void SwapLoop(string soundID, bool isSilent)
    {
        _loopSound.Stop();
        _loopSound.Set(!isSilent, soundID, Owner);
    }
}
