namespace Umbrawake.Engine;

/// <summary>A named place in a scene's tree that carries components. Outside any scene it is a template, and nothing on it runs.</summary>
public sealed partial class SceneObject(string name) : EngineObject
{
    private readonly List<SceneObject> _children = [];

    /// <summary>For an effect that <see cref="Spares"/> made: the template that it is kept for.</summary>
    internal SceneObject? SpareOf { get; set; }

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    /// <summary>One of <see cref="Layers"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            foreach (Component component in _components)
                (component as IWatchesOwner)?.OnOwnerChanged();
        }
    }

    /// <summary>Null for a template.</summary>
    public Scene? Scene { get; private set; }

    public SceneObject? Parent { get; private set; }

    /// <summary>Walk it by index where garbage matters.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>The names from the root down, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    private List<SceneObject>? Siblings => Parent?._children ?? Scene?.RootList;

    /// <summary>Creates an empty object beneath a parent, or at the root of the active scene.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null)
    {
        var created = new SceneObject(name);
        created.Attach(parent, parent is null ? Scenes.Active : parent.Scene);
        return created;
    }

    /// <summary>The descendant at a path of names such as <c>Body/Claw</c>.</summary>
    public SceneObject? Find(ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> first = slash < 0 ? path : path[..slash];
        foreach (SceneObject child in _children)
        {
            if (first.SequenceEqual(child.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        }
        return null;
    }

    /// <summary>This object and everything beneath it, parents before their children.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        // One stack for the whole walk, where nested iterators would make garbage for every object at every level.
        var pending = new Stack<SceneObject>();
        pending.Push(this);
        while (pending.TryPop(out SceneObject? next))
        {
            yield return next;
            for (int i = next._children.Count - 1; i >= 0; i--)
                pending.Push(next._children[i]);
        }
    }

    /// <summary>Whether this is the other object or lies beneath it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Moves the object beneath another, or with null to the root of its scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent is not null && parent.IsWithin(this))
            throw new ArgumentException($"{Path} cannot be moved beneath itself", nameof(parent));
        if (IsDestroyed || parent == Parent)
            return;

        (Vector2 position, float depth, float rotation, Vector2 scale) = (Position, Depth, Rotation, Scale);
        Place(parent, parent is null ? Scene : parent.Scene);
        if (keepWorldPose)
        {
            (Position, Depth, Rotation) = (position, depth, rotation);
            LocalScale = parent is { Scale: { X: not 0f, Y: not 0f } outer } ? scale / outer : scale;
        }
        NotifyWatchers();
        RefreshLive();
    }

    /// <summary>Makes the object a root of another loaded scene, with which it will be unloaded.</summary>
    public void MoveToScene(Scene? scene)
    {
        if (IsDestroyed || scene is not { IsLoaded: true })
            return;

        SetParent(null);
        Attach(null, scene);
    }

    /// <summary>Lets the object outlive every scene load.</summary>
    public void KeepAcrossScenes() => MoveToScene(Scenes.Persistent);

    public override string ToString() => Path;

    /// <summary>Puts the object in its place and runs the callbacks that follow from it.</summary>
    internal void Attach(SceneObject? parent, Scene? scene)
    {
        Place(parent, scene);
        RefreshLive();
    }

    /// <summary>Puts the object in its place without any callback.</summary>
    internal void Place(SceneObject? parent, Scene? scene)
    {
        Siblings?.Remove(this);
        Parent = parent;
        SetScene(scene);
        Siblings?.Add(this);
        InvalidatePose();
    }

    private void SetScene(Scene? scene)
    {
        Scene = scene;
        foreach (SceneObject child in _children)
            child.SetScene(scene);
    }

    private void NotifyWatchers()
    {
        using var watchers = Scratch<IWatchesOwner>.Borrow();
        GetAllInChildren(watchers.List, includeInactive: true);
        foreach (IWatchesOwner watcher in watchers.List)
            watcher.OnOwnerChanged();
    }
}

/// <summary>A component that must know when its object's layer changes, or when it or an ancestor gets a new parent.</summary>
public interface IWatchesOwner
{
    void OnOwnerChanged();
}
