namespace Umbrawake.Enemies;

/// <summary>
/// Wanda's first form's ground shot: it runs level until it meets something or the hero comes near, and bursts at the floor.
/// </summary>
public sealed class BossWanda1Projectile : ProjectileBase
{
    private const float ExplosionSeconds = 1f;

    /// <summary>Bursts the shot when the hero comes this near.</summary>
    [Authored] private PlayerTrigger _triggerExplode = null!;
    /// <summary>Units a second, held against gravity and friction; the x is turned for a leftward shot.</summary>
    [Authored] private Vector2 _velocity;
    /// <summary>Seconds before an unspent shot is gone.</summary>
    [Authored] private float _lifeTime = 10f;
    /// <summary>Also bursts it when its hitbox hurts something.</summary>
    [Authored] private bool _destroyOnDamage;
    /// <summary>Its body.</summary>
    [Authored] private Rigidbody _rigidBody = null!;
    /// <summary>Its look, turned with the shot.</summary>
    [Authored] private SpriteRenderer _spriteRenderer = null!;
    /// <summary>The burst's hitbox, switched on by the burst only.</summary>
    [Authored] private DamagingTrigger _damagingTrigger = null!;
    /// <summary>Its look in flight.</summary>
    [Authored] private SpritesheetController _animatorLoop = null!;
    /// <summary>Its look as it bursts.</summary>
    [Authored] private SpritesheetController _animatorExplode = null!;
    /// <summary>The height at which it bursts: the floor of her arena.</summary>
    [Authored] private float _onExplodePosY = -105.163f;

    private bool _isSubscribedToHit;

    public bool HasExploded { get; private set; }

    public void Init(bool flip)
    {
        Owner.Destroy(_lifeTime);
        if (flip)
            _velocity = _velocity with { X = -_velocity.X };
        _spriteRenderer.FlipX = flip;
        if (_destroyOnDamage)
        {
            _damagingTrigger.OnHitSomething += OnDamagedSomething;
            _isSubscribedToHit = true;
        }
    }

    public override void DestroyThis() => Explode();

    /// <summary>
    /// Its body stops but stays in the world: a body taken out of the simulation takes its colliders with it, and the blast would
    /// hurt nobody.
    /// </summary>
    public void Explode()
    {
        if (HasExploded)
            return;

        HasExploded = true;
        Log.Info("explode");
        _damagingTrigger.Owner.SetActive(true);
        _rigidBody.Velocity = Vector2.Zero;
        _rigidBody.IsKinematic = true;
        Position = Position with { Y = _onExplodePosY };
        _animatorLoop.Owner.SetActive(false);
        _animatorExplode.Owner.SetActive(true);
        Owner.Destroy(ExplosionSeconds);
    }

    protected override void OnStart() => _triggerExplode.OnPlayerEnter += OnPlayerEnter;

    protected override void OnPhysicsStep()
    {
        if (!HasExploded && _rigidBody.IsSimulated)
            _rigidBody.AddImpulse((_velocity - _rigidBody.Velocity) * _rigidBody.Mass);
    }

    protected override void OnCollisionEnter(Collision collision) => Explode();

    protected override void OnDestroy()
    {
        _triggerExplode.OnPlayerEnter -= OnPlayerEnter;
        if (_isSubscribedToHit)
            _damagingTrigger.OnHitSomething -= OnDamagedSomething;
    }

    private void OnPlayerEnter(PlayerTrigger trigger, PlayerController player)
    {
        _triggerExplode.OnPlayerEnter -= OnPlayerEnter;
        Explode();
    }

    private void OnDamagedSomething(DamagingTrigger trigger, DamageReceiver receiver, int damage, bool wasKillingBlow) => Explode();
}
