namespace Umbrawake.Enemies;

/// <summary>The stone the upper hands throw in the second stage. It bursts on what it meets, and crumbles unseen at the end of its life.</summary>
public sealed class BossLaiosBoulderProjectile : ProjectileBase
{
    /// <summary>Speed in units a second, straight at where the hero was as the hands reared back.</summary>
    [Authored] private float _speed = 2f;
    /// <summary>Seconds before it crumbles away unburst.</summary>
    [Authored] private float _lifeTime = 2f;
    /// <summary>Burst left where it meets something, if any.</summary>
    [Authored] private SceneObject? _explosionTemplate;
    /// <summary>Its body.</summary>
    [Authored] private Rigidbody _rb = null!;

    private Vector2 _targetPosition;

    public void Init(Vector2 target)
    {
        _targetPosition = target;
        Vector2 way = target - Position;
        _rb.Velocity = way.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(way) * _speed;
        Owner.Destroy(_lifeTime);
    }

    public override void DestroyThis()
    {
        if (!Enabled)
            return;

        Enabled = false;
        _explosionTemplate?.CreateCopy(Position, rotation: 0f);
        Owner.Destroy();
    }

    protected override void OnCollisionEnter(Collision collision) => DestroyThis();
}
