namespace Umbrawake.Enemies;

/// <summary>A thrown body that bursts on the first thing it meets, or when its time is up.</summary>
public sealed class Boss2Grenade : ProjectileBase
{
    /// <summary>Body of the grenade, which bursts when it comes to rest.</summary>
    [Authored] private Rigidbody _rb = null!;
    /// <summary>Explosion left where the grenade bursts.</summary>
    [Authored] private SceneObject _explosionTemplate = null!;

    private float _explodeTime = float.PositiveInfinity;

    public void Init(Vector2 velocity, float timer) => (_rb.Velocity, _explodeTime) = (velocity, Clock.Game.Time + timer);

    public void Explode()
    {
        if (!Enabled)
            return;

        Enabled = false;
        _explosionTemplate.CreateCopy(Position);
        Owner.Destroy();
    }

    protected override void OnCollisionEnter(Collision collision) => Explode();

    protected override void OnUpdate()
    {
        if (Clock.Game.Time > _explodeTime)
            Explode();
    }
}
