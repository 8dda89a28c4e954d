namespace Umbrawake.Enemies;

/// <summary>The stone the upper hands throw in the second stage. It bursts on what it meets, and crumbles unseen at the end of its life.</summary>
public sealed class BossLaiosBoulderProjectile : ProjectileBase
{
    [Authored] private float _speed = 2f;
    [Authored] private float _lifeTime = 2f;
    [Authored] private SceneObject? _explosionTemplate;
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
