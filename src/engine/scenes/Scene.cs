namespace Umbrawake.Engine;

/// <summary>A set of objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; } = true;

    /// <summary>A snapshot of the objects without a parent, safe to walk while they come and go.</summary>
    public SceneObject[] Roots => [.. RootList];

    internal List<SceneObject> RootList { get; } = [];

    public override string ToString() => Name;
}
