namespace Umbrawake.Units;

/// <summary>Anything that a foe shoots or throws.</summary>
public class ProjectileBase : Component
{
    public virtual void DestroyThis() => Owner.Destroy();
}
