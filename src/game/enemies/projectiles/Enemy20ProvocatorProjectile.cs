namespace Umbrawake.Enemies;

/// <summary>A straight shot that stays a moment after its end, while its trail dies away.</summary>
public sealed class Enemy20ProvocatorProjectile : StraightProjectile
{
    private const float LingerSeconds = 1f;

    /// <summary>Speed of the shot in units a second.</summary>
    [Authored] private float _speed;
    /// <summary>Seconds that the shot flies before it vanishes, trail and all, without a sound.</summary>
    [Authored] private float _lifeTime = 10f;
    /// <summary>Whether the shot ends on whoever it hits; otherwise only the level ends it.</summary>
    [Authored] private bool _destroyOnDamage;
    /// <summary>Picture of the shot, hidden when it ends.</summary>
    [Authored] private SpriteRenderer _spriteRenderer = null!;
    /// <summary>Hitbox of the shot, switched off when it ends.</summary>
    [Authored] private DamagingTrigger _damagingTrigger = null!;
    /// <summary>Trail of the shot, which stops when it ends and dies away in the second that the shot stays.</summary>
    [Authored] private ParticleEmitter? _particleSystem;
    /// <summary>Sound of the shot's end.</summary>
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
