namespace Umbrawake.Engine;

/// <summary>What a file takes from its <c>base</c>, and how it fills in that file's <c>params</c>.</summary>
public static class Inheritance
{
    /// <summary>An asset's map with its chain of bases laid beneath it and all parameters filled in.</summary>
    public static ContentNode Flatten(ContentNode node) => Flatten(Bind(node, Arguments(node, null), null), []);

    /// <summary>The contents of the file that a <c>base</c> names. It must not be one of those that lead here.</summary>
    internal static ContentNode ReadBase(ContentNode name, IReadOnlyList<string> chain)
    {
        string file = ContentLibrary.FileOf(name.AsPath(), name);
        return chain.Contains(file)
            ? throw name.Error($"'base' goes round in a circle: {string.Join(" -> ", chain.Append(file))}")
            : ContentFiles.Parse(file);
    }

    /// <summary>The arguments of a file without parameters. Nothing may add to it.</summary>
    internal static readonly Dictionary<string, ContentNode> NoArguments = [];

    /// <summary>A file's parameters, each with the value that its user gives or else with its default.</summary>
    internal static Dictionary<string, ContentNode> Arguments(ContentNode file, ContentNode? user, SceneObject? scope = null)
    {
        if (file["params"] is not { } parameters || parameters.EntrySpan.IsEmpty)
            return NoArguments;

        var arguments = new Dictionary<string, ContentNode>();
        foreach (ContentEntry parameter in parameters.EntrySpan)
            arguments[parameter.Key] = user?[parameter.Key] ?? Bind(parameter.Value, arguments, scope);
        return arguments;
    }

    /// <summary>Replaces each <c>&lt;parameter&gt;</c>, and ties each <c>$</c> reference to the object that its file describes.</summary>
    internal static ContentNode Bind(ContentNode node, Dictionary<string, ContentNode> arguments, SceneObject? scope)
    {
        if (node.IsScalar)
            return BindScalar(node, arguments, scope);
        return node.WithValuesMapped((arguments, scope), static (value, state) => Bind(value, state.arguments, state.scope));
    }

    private static ContentNode Flatten(ContentNode node, List<string> chain)
    {
        if (node["base"] is not { } name)
            return node.Without("params");

        ContentNode file = ReadBase(name, chain);
        Dictionary<string, ContentNode> arguments = Arguments(file, node);
        ContentNode inherited = Flatten(Bind(file, arguments, null), [.. chain, file.File]);
        return node.Without(["base", "params", .. arguments.Keys]).LaidOver(inherited);
    }

    /// <summary>Whether the text holds <c>&lt;key&gt;</c>, found without building that string.</summary>
    private static bool Mentions(string text, string key)
    {
        for (int at = text.IndexOf(key, StringComparison.Ordinal); at >= 0;
             at = text.IndexOf(key, at + 1, StringComparison.Ordinal))
        {
            if (at > 0 && text[at - 1] == '<' && at + key.Length < text.Length && text[at + key.Length] == '>')
                return true;
        }
        return false;
    }

    private static ContentNode BindScalar(ContentNode node, Dictionary<string, ContentNode> arguments, SceneObject? scope)
    {
        string text = node.Text;
        if (text.Contains('<'))
        {
            if (text is ['<', .. var name, '>'] && arguments.TryGetValue(name, out ContentNode? whole))
                return whole;
            foreach ((string key, ContentNode value) in arguments)
            {
                if ((value.IsScalar || value.IsNull) && Mentions(text, key))
                    text = text.Replace($"<{key}>", value.IsNull ? "" : value.Text, StringComparison.Ordinal);
            }
        }

        if (text.StartsWith('$') && node.Scope is null)
            return new ContentNode(node.File, node.Line, node.Column, text) { Scope = scope };
        return text == node.Text ? node : node.WithText(text);
    }
}
