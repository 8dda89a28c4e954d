namespace Umbrawake.Units;

/// <summary>
/// Anything shot, thrown, cast or laid into the world. Such things are made in the session's scene, not in the room of whoever
/// loosed them, so when the rooms are reloaded they are cleared by this type.
/// </summary>
public class ProjectileBase : Component
{
    public virtual void DestroyThis() => Owner.Destroy();

    /// <summary>Takes everything loosed from the world at once, without the bursts or the blows that its end would bring.</summary>
    public static void ClearAll()
    {
        foreach (ProjectileBase loosed in Scenes.FindComponents<ProjectileBase>(includeInactive: true))
            loosed.Owner.Destroy();
    }
}
