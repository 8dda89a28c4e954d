namespace Umbrawake.Enemies;

/// <summary>Draws a fan of rays at its quarry and sends a bolt down each; a second fan can fill the gaps of the first.</summary>
public sealed class UnitPawnEnemy14Mage : UnitPawnAirborne
{
    /// <summary>Point from which the rays are drawn and the bolts fly.</summary>
    [Authored] private SceneObject _projectileSpawnPosition = null!;
    /// <summary>Warning ray drawn along each bolt's path.</summary>
    [Authored] private BossOC_SpikeRay _rayTemplate = null!;
    /// <summary>Bolt sent down each ray.</summary>
    [Authored] private Enemy14MageProjectile _projectileTemplate = null!;
    /// <summary>Rays in a fan, and so the most bolts in a volley.</summary>
    [Authored] private int _projectileCount = 3;

    /// <summary>Degrees between two rays of a fan.</summary>
    [Authored] private float _projectileAngle = 15f;

    /// <summary>Distance in units from its hands at which each ray begins, so that a wall beside it does not stop the ray.</summary>
    [Authored] private float _minRaycastRange = 0.64f;
    /// <summary>Farthest in units that a ray looks for the level; a ray that meets none is dropped, with its bolt.</summary>
    [Authored] private float _maxRaycastRange = 30f;
    /// <summary>Sound looped while it lives and is not stunned.</summary>
    [Authored, SoundId] private string _idleSoundID = "";
    /// <summary>Sound looped while it is stunned.</summary>
    [Authored, SoundId] private string _stunSoundID = "";

    private readonly List<Vector2> _spikeTargetPoints = [];
    private SoundLoop _idleSoundObject;
    private SoundLoop _stunSoundObject;
    private Vector2 _initialAimDirection;

    /// <summary>Where the bolts of the next shot go.</summary>
    public IReadOnlyList<Vector2> TargetPoints => _spikeTargetPoints;

    public void OnAnimationCallbackDraw()
    {
        _spikeTargetPoints.Clear();
        if (Target is not { } target)
            return;

        _initialAimDirection = target.Position - _projectileSpawnPosition.Position;
        Draw(0f);
    }

    /// <summary>The same fan from the first aim, turned by half a step, so that its rays fall between the first ones.</summary>
    public void OnAnimationCallbackDrawShifted()
    {
        _spikeTargetPoints.Clear();
        Draw(_projectileAngle / 2f);
    }

    public void OnAnimationCallbackShoot()
    {
        // Each volley has a list of its own, which tells its bolts how many of them have struck.
        var group = new List<Enemy14MageProjectile>(_spikeTargetPoints.Count);
        foreach (Vector2 point in _spikeTargetPoints)
            _projectileTemplate.CreateCopy(_projectileSpawnPosition.Position).Init(point, group, _spikeTargetPoints.Count);
    }

    public override void Die_Internal(int deathAnimationIndex)
    {
        base.Die_Internal(deathAnimationIndex);
        StopSounds();
    }

    protected override void OnStart()
    {
        base.OnStart();
        _idleSoundObject.Stop();
        _idleSoundObject.Set(!IsDead, _idleSoundID, Owner);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopSounds();
    }

    private void Draw(float shift)
    {
        Vector2 start = _projectileSpawnPosition.Position;
        for (int i = 0; i < _projectileCount; i++)
        {
            // Steps from the middle of the fan: with an even count no ray goes straight at the target.
            float angle = (i - (_projectileCount - 1) / 2f) * _projectileAngle + shift;
            BossOC_SpikeRay ray = _rayTemplate.CreateCopy(start);
            if (ray.TryInit(_initialAimDirection.Rotated(angle), _maxRaycastRange, _minRaycastRange, out Vector2 point))
                _spikeTargetPoints.Add(point);
        }
    }

    protected override void OnPhaseChanged(EAnimationPhase phase, bool isOn)
    {
        if (phase != EAnimationPhase.Stunned)
            return;

        _idleSoundObject.Stop();
        _stunSoundObject.Stop();
        if (isOn)
            _stunSoundObject.Set(true, _stunSoundID, Owner);
        else if (!IsDead)
            _idleSoundObject.Set(true, _idleSoundID, Owner);
    }

    private void StopSounds()
    {
        _idleSoundObject.Stop();
        _stunSoundObject.Stop();
    }
}
