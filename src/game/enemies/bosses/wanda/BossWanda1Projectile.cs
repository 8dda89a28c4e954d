namespace Umbrawake.Enemies;

/// <summary>
/// Wanda's first form's ground shot: it runs level until it meets something or the hero comes near, and bursts at the floor.
/// </summary>
public sealed class BossWanda1Projectile : ProjectileBase
{
    private const float ExplosionSeconds = 1f;

    [Authored] private PlayerTrigger _triggerExplode = null!;
    [Authored] private Vector2 _velocity;
    [Authored] private float _lifeTime = 10f;
    [Authored] private bool _destroyOnDamage;
    [Authored] private Rigidbody _rigidBody = null!;
    [Authored] private SpriteRenderer _spriteRenderer = null!;
    [Authored] private DamagingTrigger _damagingTrigger = null!;
    [Authored] private SpritesheetController _animatorLoop = null!;
    [Authored] private SpritesheetController _animatorExplode = null!;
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
