namespace NodeTree;

// Content writes a graph as named nodes with their links beneath them, under "to". Ids and links are made here.
public partial class NodeTreeBase
{
    /// <summary>Adds a map of named nodes and their links, and returns the entries by name.</summary>
    /// <param name="nodes">The map.</param>
    /// <param name="reader">Takes the faults.</param>
    /// <param name="readNode">Adds one node, from its name and all that stands under it but <c>to</c>.</param>
    protected Dictionary<string, NodeInfo> ReadNamedNodes(ContentNode nodes, ContentReader reader, Func<ContentEntry, NodeInfo> readNode)
    {
        var named = new Dictionary<string, NodeInfo>();
        foreach (ContentEntry entry in nodes.Entries)
            reader.Try(() => named[entry.Key] = readNode(entry with { Value = entry.Value.Without("to") }));
        foreach (ContentEntry entry in nodes.Entries.Where(entry => named.ContainsKey(entry.Key)))
            ReadLinks(named[entry.Key], entry.Value["to"], named, reader);
        return named;
    }

    /// <summary>Adds the links that leave a node, each written as <c>Target</c> or <c>Target: { options }</c>.</summary>
    protected void ReadLinks(NodeInfo source, ContentNode? links, Dictionary<string, NodeInfo> named, ContentReader reader)
    {
        foreach ((ContentNode target, ContentNode options) in ShortForm.Steps(links))
            reader.Try(() => CreateNewLink(source, FindNamed(target, named)).ReadOptions(options, reader));
    }

    protected static NodeInfo FindNamed(ContentNode name, Dictionary<string, NodeInfo> named) =>
        named.GetValueOrDefault(name.Text) ?? throw name.Unknown("node", named.Keys);
}
