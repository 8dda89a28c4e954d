namespace Umbrawake.Enemies;

/// <summary>On the part of a projectile that is seen: swaps it for an effect when the projectile ends.</summary>
public sealed class ProjectileBurst : ProjectileBase
{
    /// <summary>Effect left in its place, at its depth, when the projectile ends.</summary>
    [Authored] private SceneObject _effect = null!;

    public void Play()
    {
        if (!Owner.IsLive)
            return;

        _effect.CreateCopy(Position, Owner.Depth);
        Owner.SetActive(false);
    }
}
