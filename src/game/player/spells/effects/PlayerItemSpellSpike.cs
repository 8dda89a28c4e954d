namespace Umbrawake.Player;

/// <summary>A spike that flies the way it faces until it meets a wall, or something too big to pass through.</summary>
public sealed class PlayerItemSpellSpike : Component
{
    /// <summary>Speed of the spike in units a second, along its facing.</summary>
    [Authored] private float _speed;
    /// <summary>Whether the spike also shatters on a foe that stops a long dash, such as a boss; it always shatters on walls.</summary>
    [Authored] private bool _destroyOnDamage;
    /// <summary>Body that carries the spike.</summary>
    [Authored] private Rigidbody _rigidBody = null!;
    /// <summary>Hitbox of the spike.</summary>
    [Authored] private DamagingTrigger _damagingTrigger = null!;
    /// <summary>Effect left where the spike shatters.</summary>
    [Authored] private SceneObject? _spawnOnDeath;
    /// <summary>Sound of the spike shattering.</summary>
    [Authored, SoundId] private string _audioIdOnDeath = "";
    /// <summary>Camera shake when the spike shatters on such a foe.</summary>
    [Authored] private CameraShakeProperties? _shakeOnHit;

    private Vector2 _velocity;
    private bool _isShattered;

    protected override void OnCollisionEnter(Collision collision) => Shatter();

    // Not at creation: the caster mirrors the spike only afterwards.
    protected override void OnStart()
    {
        _velocity = new Vector2(_speed * MathUtil.Sign(Owner.Scale.X), 0f);
        if (_destroyOnDamage)
            _damagingTrigger.OnHitSomething += OnHit;
    }

    protected override void OnPhysicsStep() => _rigidBody.AddImpulse(_velocity - _rigidBody.Velocity);

    protected override void OnDestroy() => _damagingTrigger.OnHitSomething -= OnHit;

    private void OnHit(DamagingTrigger trigger, DamageReceiver receiver, int damage, bool wasKillingBlow)
    {
        if (receiver.ShouldAbortSuperDashOnContact)
        {
            _shakeOnHit?.Apply(Rng.Cosmetic.Chance(0.5f));
            Shatter();
        }
    }

    private void Shatter()
    {
        // Several contacts can arrive before the object is gone.
        if (_isShattered)
            return;
        _isShattered = true;
        _spawnOnDeath?.CreateCopy(Position, Owner.Depth);
        Audio.PlayAt(_audioIdOnDeath, Position);
        Owner.Destroy();
    }
}
