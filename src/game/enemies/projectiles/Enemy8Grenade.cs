namespace Umbrawake.Enemies;

/// <summary>Is lobbed at a point, and explodes when its fuse has burnt down with a rising hiss.</summary>
public sealed class Enemy8Grenade : ProjectileBase
{
    private const float FusePitchRise = 1.2f;

    /// <summary>Thrower that sets the arc so that it lands on the point aimed at.</summary>
    [Authored] private BallisticProjectile _ballisticProjectile = null!;
    /// <summary>Explosion that it leaves when its fuse has burnt down.</summary>
    [Authored] private SceneObject? _explosionTemplate;
    /// <summary>Hiss of the fuse, which rises in pitch as the fuse burns down.</summary>
    [Authored, SoundId] private string _loopSoundID = "";
    /// <summary>Height in units that the arc rises above the higher of its two ends.</summary>
    [Authored] private float _heightAdd = 1f;
    /// <summary>Seconds from the throw to the explosion, wherever it lies by then.</summary>
    [Authored] private float _explodeInterval = 4f;
    /// <summary>Its solid body, switched on only near the point aimed at, so that it does not catch on ledges on the way.</summary>
    [Authored] private Collider _collisionCollider = null!;
    /// <summary>Distance in units from the point aimed at within which it turns solid.</summary>
    [Authored] private float _collisionEnableDistanceFromTarget = 0.16f;
    /// <summary>Sound of its landing: its first touch with anything solid.</summary>
    [Authored, SoundId] private string _landSoundID = "";

    private float _startTime;
    private Vector2 _targetPosition;
    private bool _collided;
    private Sound? _loopSound;

    public void Init(Vector2 target)
    {
        _collisionCollider.Enabled = false;
        _targetPosition = _ballisticProjectile.SetTargetLandPos(target, _heightAdd) ? target : Position;
    }

    protected override void OnEnable() => (_startTime, _loopSound) = (Clock.Game.Time, Audio.PlayOn(_loopSoundID, Owner));

    protected override void OnDisable() => _loopSound?.Stop();

    protected override void OnPhysicsStep()
    {
        float explodeTime = _startTime + _explodeInterval;
        float burnt = MathUtil.InverseLerp(_startTime, explodeTime, Clock.Game.Time);
        _loopSound?.Pitch = 1f + FusePitchRise * burnt * burnt;
        if (Vector2.Distance(Position, _targetPosition) < _collisionEnableDistanceFromTarget)
            _collisionCollider.Enabled = true;
        if (Clock.Game.Time <= explodeTime)
            return;

        // It lasts to the end of the frame, which may hold further steps.
        Enabled = false;
        _explosionTemplate?.CreateCopy(Position);
        DestroyThis();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!_collided)
            Audio.PlayAt(_landSoundID, Position);
        _collided = true;
    }
}
