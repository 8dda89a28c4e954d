namespace Umbrawake.Enemies;

/// <summary>A straight shot that ends the moment it meets the level.</summary>
public sealed class Enemy3Fireball : StraightProjectile
{
    public void Init(float speed, float lifeTime, bool isFlip) => Launch(speed, lifeTime, isFlip);

    public override void DestroyThis()
    {
        Owner.GetInChildren<ProjectileBurst>()?.Play();
        base.DestroyThis();
    }
}
