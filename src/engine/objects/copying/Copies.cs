namespace Umbrawake.Engine;

/// <summary>
/// Creates objects from templates or from live objects. Given a component, each method copies that component's object and
/// returns the copy's component. <c>OnCreate</c> and <c>OnEnable</c> run inside the call, <c>OnStart</c> later.
/// </summary>
public static class Copies
{
    /// <summary>Creates a copy in the active scene, where the template stands.</summary>
    public static T CreateCopy<T>(this T template) where T : EngineObject => Create(template, null, null, null, null);

    /// <summary>Creates a copy beneath a parent, with the template's local pose.</summary>
    public static T CreateCopy<T>(this T template, SceneObject? parent) where T : EngineObject =>
        Create(template, parent, null, null, null);

    /// <summary>Creates a copy at a place in the world. Depth and rotation stay the template's unless they are given.</summary>
    public static T CreateCopy<T>(
        this T template, Vector2 position, float? depth = null, float? rotation = null, SceneObject? parent = null)
        where T : EngineObject => Create(template, parent, position, depth, rotation);

    /// <summary>A new asset with the same authored values. Other assets that it names are shared, not copied.</summary>
    public static T Copy<T>(this T asset) where T : DataAsset
    {
        var copy = (T)DataAsset.Create(asset.GetType(), asset.Name);
        new Copier().CopyMembers(asset, copy);
        return copy;
    }

    private static T Create<T>(T template, SceneObject? parent, Vector2? position, float? depth, float? rotation)
        where T : EngineObject
    {
        SceneObject source = template as SceneObject ?? (template as Component)?.Owner
            ?? throw new ArgumentException($"only an object or a component can be created, not '{template}'", nameof(template));

        T result = Copier.CopyTree(source, template, out SceneObject copy);
        copy.Place(parent, parent is null ? Scenes.Active : parent.Scene);
        if (position is { } place)
            copy.Position = place;
        if (depth is { } z)
            copy.Depth = z;
        if (rotation is { } angle)
            copy.Rotation = angle;
        SceneObject.RefreshLive(copy);
        return result;
    }
}
