using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Umbrawake.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    /// <summary>Not to be held across anything that may add or remove a component.</summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(_components);

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component that may have been configured first. On a live object it is created and enabled at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        _components.Add(component);
        if (IsLive)
        {
            component.CreateIfLive();
            component.SyncRunning();
        }
        return component;
    }

    /// <summary>The object's first component of a class or interface, if it has one.</summary>
    public T? Get<T>() where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>A component that the object cannot do without.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}");

    public bool TryGet<T>([NotNullWhen(true)] out T? component) where T : class => (component = Get<T>()) is not null;

    /// <summary>Looks on this object and then up through its ancestors.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Looks on this object and then down through its descendants.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (SceneObject child in _children)
        {
            if ((includeInactive || child.IsActive) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public List<T> GetAll<T>() where T : class => [.. _components.OfType<T>()];

    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        GetAllInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends the matches on this object and beneath it to the caller's list.</summary>
    public void GetAllInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (SceneObject child in _children)
        {
            if (includeInactive || child.IsActive)
                child.GetAllInChildren(found, includeInactive);
        }
    }

    /// <summary>Every component here and beneath, switched on or off: a room's worth, when a room goes, with no test of type.</summary>
    internal void GetEveryComponent(List<Component> found)
    {
        found.AddRange(_components);
        foreach (SceneObject child in _children)
            child.GetEveryComponent(found);
    }

    internal void RemoveNow(Component component)
    {
        component.BeginRemoval();
        component.MarkDestroyed();
        _components.Remove(component);
    }
}
