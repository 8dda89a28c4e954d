namespace Umbrawake.Enemies;

/// <summary>Runs along the ground and raises spikes behind it, until a wall stops it or the ground ends.</summary>
public sealed class Enemy3Flame : ProjectileBase
{
    private const float GroundReach = 0.24f;
    private const float StoppedShare = 0.2f;

    /// <summary>Spikes that it raises from the ground beneath it, one picked at random each time.</summary>
    [Authored] private SceneObject[] _spikeTemplates = [];
    /// <summary>Seconds between two spikes.</summary>
    [Authored] private float _spikeSpawnInterval;
    /// <summary>Sound of each spike rising.</summary>
    [Authored, SoundId] private string _spawnSound = "";
    /// <summary>Body that runs along the ground; the flame goes out when a wall has stopped it.</summary>
    [Authored] private Rigidbody _rb = null!;

    private float _speed;
    private bool _flipX;
    private bool _notFirstFrame;
    private float _lastSpikeSpawnTimestamp = float.NegativeInfinity;

    /// <param name="speed">Times the length of a physics step, this is the velocity: 100 makes 2 units a second.</param>
    public void Init(float speed, float lifeTime, bool isFlipX)
    {
        Owner.Destroy(lifeTime);
        (_flipX, _speed) = (isFlipX, isFlipX ? -speed : speed);
    }

    protected override void OnPhysicsStep()
    {
        float wanted = _speed * Clock.PhysicsStep;
        if (_notFirstFrame && _rb.Velocity.Length() < MathF.Abs(wanted) * StoppedShare)
            Owner.Destroy();
        _notFirstFrame = true;
        _rb.AddImpulse(new Vector2(wanted - _rb.Velocity.X, 0f));

        if (Clock.Physics.Time > _lastSpikeSpawnTimestamp + _spikeSpawnInterval)
            RaiseSpike();
    }

    private void RaiseSpike()
    {
        _lastSpikeSpawnTimestamp = Clock.Physics.Time;
        ContactFilter level = Constants.Physics.LevelCollisionsContactFilter;
        if (!Physics.Raycast(Position, -Vector2.UnitY, GroundReach, level, out RaycastHit hit))
        {
            Owner.Destroy();
            return;
        }

        Rng.Cosmetic.Pick(_spikeTemplates).CreateCopy(hit.Point, 0f).LocalScale = new Vector2(_flipX ? -1f : 1f, 1f);
        Audio.PlayAt(_spawnSound, hit.Point);
    }
}
