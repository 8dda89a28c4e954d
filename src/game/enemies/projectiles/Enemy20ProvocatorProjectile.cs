namespace Umbrawake.Enemies;

/// <summary>A straight shot that stays a moment after its end, while its trail dies away.</summary>
public sealed class Enemy20ProvocatorProjectile : StraightProjectile
{
    private const float LingerSeconds = 1f;

    [Authored] private float _speed;
    [Authored] private float _lifeTime = 10f;
    [Authored] private bool _destroyOnDamage;
    [Authored] private SpriteRenderer _spriteRenderer = null!;
    [Authored] private DamagingTrigger _damagingTrigger = null!;
    [Authored] private ParticleEmitter? _particleSystem;
    [Authored, SoundId] private string _hitSoundID = "";

    public void Init(bool flip)
    {
        Launch(_speed, _lifeTime, flip);
        if (_destroyOnDamage)
            _damagingTrigger.OnHitSomething += (_, _, _, _) => DestroyThis();
    }

    public override void DestroyThis()
    {
        _spriteRenderer.Enabled = false;
        _particleSystem?.Emitting = false;
        _damagingTrigger.Enabled = false;
        _rb.IsSimulated = false;
        Audio.PlayOn(_hitSoundID, Owner);
        Owner.Destroy(LingerSeconds);
    }
}
