namespace Umbrawake.Enemies;

/// <summary>
/// A head that Wanda's second form sets loose. It hovers by her until the hero comes near, then flies at him, turning only so
/// fast, and bursts; cut down first, it is defused.
/// </summary>
public sealed class BossWanda2Head : Component
{
    private const float OffsetIntervalSeconds = 0.15f;
    private const float OffsetLength = 0.16f;
    private const float AboutToExplodeDamping = 0.95f;
    private const float RemainsSeconds = 1f;

    /// <summary>Its body.</summary>
    [Authored] private Rigidbody _rb = null!;
    /// <summary>One blow that empties it defuses the head.</summary>
    [Authored] private HealthEntity _healthEntity = null!;
    /// <summary>Its look, turned with its flight and hidden once it bursts.</summary>
    [Authored] private SpriteRenderer _spriteRenderer = null!;
    /// <summary>Its trail, stopped when it is about to burst.</summary>
    [Authored] private ParticleEmitter? _particleSystem;
    /// <summary>The hero inside this sends the head at him.</summary>
    [Authored] private PlayerTrigger _triggerEngage = null!;
    /// <summary>The hero inside this bursts the head after `_explodeDelay`.</summary>
    [Authored] private PlayerTrigger _triggerExplode = null!;
    /// <summary>Units a second of its flight at the hero.</summary>
    [Authored] private float _speed = 1f;
    /// <summary>Degrees a second that its flight may turn.</summary>
    [Authored] private float _maxTurnRate = 10f;
    /// <summary>The burst's hitbox, switched on by the burst only.</summary>
    [Authored] private SceneObject _damager = null!;
    /// <summary>Seconds between the hero coming near and the burst.</summary>
    [Authored] private float _explodeDelay = 0.5f;

    private Vector2 _followPos;
    private Vector2 _randomOffset;
    private SceneObject? _followTransform;
    private bool _lostTrack;
    private float _nextTimeRandomizeOffset;
    private bool _aboutToExplode;
    private float _lateExplodeTime;
    private bool _exploded;
    private bool _defused;

    public event Action<BossWanda2Head>? OnHeadExploded;

    public bool IsAboutToExplode => _aboutToExplode;
    public bool HasExploded => _exploded;
    public bool IsDefused => _defused;
    public bool HasLostTrack => _lostTrack;
    public HealthEntity HealthEntity => _healthEntity;

    public void Init(Vector2 spawnHoldPos) => _followPos = spawnHoldPos;

    public void ShootTo(SceneObject target)
    {
        _followTransform = target;
        _rb.Velocity = Vector2.Normalize(SafeDirection(target.Position - _rb.Position)) * _speed;
    }

    public void Explode(bool noDelay)
    {
        if (_aboutToExplode || _defused)
            return;

        Log.Info("explode");
        _aboutToExplode = true;
        _lateExplodeTime = noDelay ? float.NegativeInfinity : Clock.Game.Time + _explodeDelay;
        _particleSystem?.Stop();
    }

    public void ExplodeLate()
    {
        Log.Info("explodeLate");
        _exploded = true;
        _damager.SetActive(true);
        Remove();
    }

    public void Defuse()
    {
        if (_defused)
            return;

        Log.Info("defuse");
        _defused = true;
        Remove();
    }

    protected override void OnStart()
    {
        _triggerEngage.OnPlayerEnter += OnEngage;
        _triggerExplode.OnPlayerEnter += OnExplodeTrigger;
        _healthEntity.OnDeath += OnKilled;
    }

    protected override void OnDestroy()
    {
        _triggerEngage.OnPlayerEnter -= OnEngage;
        _triggerExplode.OnPlayerEnter -= OnExplodeTrigger;
        _healthEntity.OnDeath -= OnKilled;
    }

    protected override void OnPhysicsStep()
    {
        if (_aboutToExplode)
        {
            _rb.Velocity *= AboutToExplodeDamping;
            if (!_exploded && !_defused && Clock.Game.Time > _lateExplodeTime)
                ExplodeLate();
            return;
        }

        if (Clock.Physics.Time >= _nextTimeRandomizeOffset)
        {
            _nextTimeRandomizeOffset = Clock.Physics.Time + OffsetIntervalSeconds;
            Vector2 direction = Rng.Direction;
            _randomOffset = direction.LengthSquared() > 0f ? Vector2.Normalize(direction) * OffsetLength : Vector2.Zero;
        }

        Vector2 target = _followTransform.Exists() ? _followTransform.Position : _followPos;
        Vector2 delta = target + _randomOffset - _rb.Position;
        if (!_followTransform.Exists())
        {
            _rb.Velocity = delta;
            return;
        }

        // Once past the hero it flies on: a head that could turn about would never miss.
        if (Vector2.Dot(delta, _rb.Velocity) < 0f)
            _lostTrack = true;
        if (_lostTrack)
            return;

        _rb.Velocity = TurnToward(_rb.Velocity, delta, _maxTurnRate * Clock.PhysicsStep) * _speed;
        _spriteRenderer.FlipX = _rb.Velocity.X < 0f;
    }

    protected override void OnCollisionEnter(Collision collision) => Explode(true);

    /// <summary>The direction of <paramref name="from"/> turned toward <paramref name="to"/> by at most so many degrees.</summary>
    internal static Vector2 TurnToward(Vector2 from, Vector2 to, float maxDegrees)
    {
        float current = MathF.Atan2(from.Y, from.X);
        float wanted = MathF.Atan2(to.Y, to.X);
        float difference = MathF.IEEERemainder(wanted - current, 2f * MathF.PI);
        float limit = maxDegrees * MathF.PI / 180f;
        float angle = current + Math.Clamp(difference, -limit, limit);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    private static Vector2 SafeDirection(Vector2 direction) => direction.LengthSquared() > 0f ? direction : Vector2.UnitX;

    private void Remove()
    {
        _rb.Velocity = Vector2.Zero;
        _rb.IsKinematic = true;
        _spriteRenderer.Enabled = false;
        _particleSystem?.Stop();
        OnHeadExploded?.Invoke(this);
        Owner.Destroy(RemainsSeconds);
    }

    private void OnEngage(PlayerTrigger trigger, PlayerController player)
    {
        if (_aboutToExplode)
            return;

        _triggerEngage.OnPlayerEnter -= OnEngage;
        ShootTo(player.BehaviourRaycastTarget);
    }

    private void OnExplodeTrigger(PlayerTrigger trigger, PlayerController player)
    {
        if (_aboutToExplode)
            return;

        _triggerExplode.OnPlayerEnter -= OnExplodeTrigger;
        Explode(false);
    }

    private void OnKilled(int deathAnimationIndex) => Defuse();
}
