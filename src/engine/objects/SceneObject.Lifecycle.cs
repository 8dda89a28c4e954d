namespace Umbrawake.Engine;

public sealed partial class SceneObject
{
    /// <summary>The object's own switch; see <see cref="IsLive"/>.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether the object is in a scene, with itself and all its ancestors active.</summary>
    public bool IsLive { get; private set; }

    /// <summary>True in the disable and destroy callbacks that its destruction causes, and ever after.</summary>
    public bool IsBeingDestroyed { get; private set; }

    /// <summary>Switches the object and all beneath it; the callbacks run inside the call.</summary>
    public void SetActive(bool isActive)
    {
        if (IsActive == isActive)
            return;
        IsActive = isActive;
        RefreshLive();
    }

    /// <summary>Destroys the object and all beneath it at the end of this frame, or of the one after some game seconds.</summary>
    public void Destroy(float afterSeconds = 0f) => Lifecycle.Doom(this, afterSeconds);

    /// <summary>Brings several trees to life, or puts them to rest, as one: every creation comes before any enabling.</summary>
    internal static void RefreshLive(params ReadOnlySpan<SceneObject> tops)
    {
        using var changed = Scratch<Component>.Borrow();
        foreach (SceneObject top in tops)
            top.SpreadLive(changed.List);

        ComponentTraits.Sort(changed.List);
        foreach (Component component in changed.List)
            component.CreateIfLive();
        foreach (Component component in changed.List)
            component.SyncRunning();
    }

    /// <summary>Destroys several trees as one: all is disabled, then all is told, and only then is any of it gone.</summary>
    internal static void DestroyNow(params ReadOnlySpan<SceneObject> tops)
    {
        foreach (SceneObject top in tops)
            top.MarkBeingDestroyed();
        RefreshLive(tops);

        using var components = Scratch<Component>.Borrow();
        foreach (SceneObject top in tops)
            top.GetEveryComponent(components.List);
        foreach (Component component in components.List)
            component.BeginRemoval();

        foreach (SceneObject top in tops)
        {
            top.MarkDestroyed();
            top.Siblings?.Remove(top);
        }
    }

    internal void DestroyNow() => DestroyNow(this);

    private void RefreshLive() => RefreshLive(this);

    private void SpreadLive(List<Component> changed)
    {
        bool isLive = IsActive && !IsBeingDestroyed && (Parent?.IsLive ?? Scene is not null);
        if (isLive == IsLive)
            return;

        IsLive = isLive;
        foreach (Component component in _components)
        {
            if (!isLive)
                component.StopAllRoutines();
            changed.Add(component);
        }
        foreach (SceneObject child in _children)
            child.SpreadLive(changed);
    }

    private void MarkBeingDestroyed()
    {
        IsBeingDestroyed = true;
        foreach (SceneObject child in _children)
            child.MarkBeingDestroyed();
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (Component component in _components)
            component.MarkDestroyed();
        foreach (SceneObject child in _children)
            child.MarkDestroyed();
    }
}
