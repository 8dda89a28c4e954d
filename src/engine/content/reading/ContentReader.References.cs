namespace Umbrawake.Engine;

// Values that point elsewhere: at assets and templates by path, and at objects of the same file by '$'.
public sealed partial class ContentReader
{
    /// <summary>The labels of the components of this file that have one.</summary>
    internal Dictionary<Component, string> Labels { get; } = [];

    /// <summary>Creates an asset of the type that a node gives, still unread, so that references may lead back to it.</summary>
    internal static (DataAsset Asset, ContentNode Fields) CreateAsset(Type kind, ContentNode node, string? name)
    {
        (Type type, ContentNode fields) = ChooseType(kind, kind, node);
        return (DataAsset.Create(type, name ?? type.Name), fields);
    }

    private static bool IsReference(ContentNode node) => node.IsScalar && node.Text.StartsWith('$');

    private DataAsset ReadAsset(Type type, ContentNode node)
    {
        // A path is never an asset's own short form, but a form of its own may be any other word.
        bool hasOwnForm = type.IsAssignableTo(typeof(IReadsContent)) && !type.IsAbstract;
        if (node.IsScalar && (!hasOwnForm || node.Text.Contains('/') || ContentFiles.Exists(node.Text + ".yaml")))
        {
            EngineObject loaded = _library.Load(node.AsPath(), node, type);
            return type.IsInstanceOfType(loaded) ? (DataAsset)loaded : throw node.Error($"'{node.Text}' is not a {type.Name}");
        }

        (DataAsset asset, ContentNode fields) = CreateAsset(type, node.IsMap ? Inheritance.Flatten(node) : node, null);
        ReadInto(asset, fields);
        CheckLater(asset, node);
        return asset;
    }

    private object ReadObjectReference(Type type, ContentNode node)
    {
        if (!IsReference(node))
            return PartOf(ReadTemplate(node), type, null, node);

        string text = node.Text;
        int hash = text.IndexOf('#');
        int end = hash < 0 ? -1 : text.IndexOf('#', hash + 1);
        string? label = hash < 0 ? null : end < 0 ? text[(hash + 1)..] : text[(hash + 1)..end];
        return PartOf(FindObject(hash < 0 ? text[1..] : text[1..hash], node), type, label, node);
    }

    /// <summary>A template is named by its path, or written in place.</summary>
    private SceneObject ReadTemplate(ContentNode node)
    {
        if (!node.IsMap)
            return _library.Load(node.AsPath(), node, typeof(SceneObject)) as SceneObject ?? throw node.Error($"'{node.Text}' is not a template");

        var builder = new ObjectBuilder(_library, node["base"] is { } parent ? ContentFiles.Stem(parent.Text) : "Template");
        builder.Describe(node);
        builder.Finish();
        return builder.Root;
    }

    private SceneObject FindObject(string path, ContentNode node)
    {
        SceneObject? scope = path.StartsWith('.') ? Owner : node.Scope;
        if (scope is null)
            throw node.Error($"'{node.Text}' names an object, but this file has none");

        for (; path.StartsWith("..", StringComparison.Ordinal); path = path[2..].TrimStart('/'))
            scope = scope.Parent ?? throw node.Error($"'{node.Text}' leads above the root");
        if (path.StartsWith('.'))
            path = path[1..].TrimStart('/');
        return path == "" ? scope : ObjectBuilder.FindBeneath(scope, path, node);
    }

    private object PartOf(SceneObject target, Type type, string? label, ContentNode node)
    {
        if (type == typeof(SceneObject))
            return target;

        foreach (Component component in target.Components)
        {
            if (type.IsInstanceOfType(component) && (label is null || Labels.GetValueOrDefault(component) == label))
                return component;
        }
        throw node.Error($"'{target.Name}' has no {type.Name}{(label is null ? "" : "#" + label)}");
    }
}
