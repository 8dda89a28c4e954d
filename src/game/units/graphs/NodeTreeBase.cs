namespace NodeTree;

/// <summary>The directed graph beneath behaviours, event trees, dialogues and the skill tree. It owns its nodes and links.</summary>
public partial class NodeTreeBase : DataAsset
{
    /// <summary>Nodes of the graph, with their ids.</summary>
    [Authored] protected List<NodeInfo> _nodeInfos = [];
    /// <summary>Links between the nodes.</summary>
    [Authored] protected List<LinkBase> _links = [];
    /// <summary>Node that the graph starts at.</summary>
    [Authored] protected int _startingNodeID;

    public List<NodeInfo> Nodes => _nodeInfos;

    /// <summary>In the order in which the links that leave a node are tested.</summary>
    public List<LinkBase> Links => _links;

    public int StartingNodeID => _startingNodeID;

    public NodeInfo? GetNodeInfo(int id)
    {
        foreach (NodeInfo info in _nodeInfos)
        {
            if (info.ID == id)
                return info;
        }
        return null;
    }

    public NodeInfo? GetNodeInfo(NodeBase node)
    {
        foreach (NodeInfo info in _nodeInfos)
        {
            if (info.Node == node)
                return info;
        }
        return null;
    }

    /// <param name="nodeInfo">The node.</param>
    /// <param name="direction">Above 0 for the links that leave it, below 0 for those that enter it, 0 for both.</param>
    public List<LinkBase> GetConnectedLinks(NodeInfo nodeInfo, int direction)
    {
        var links = new List<LinkBase>();
        GetConnectedLinks(nodeInfo, direction, links);
        return links;
    }

    /// <summary>Fills the caller's list instead of a new one.</summary>
    public void GetConnectedLinks(NodeInfo nodeInfo, int direction, List<LinkBase> links)
    {
        links.Clear();
        foreach (LinkBase link in _links)
        {
            if ((direction >= 0 && link.NodeStartID == nodeInfo.ID) || (direction <= 0 && link.NodeEndID == nodeInfo.ID))
                links.Add(link);
        }
    }

    public virtual void SetStartingNode(NodeInfo? nodeInfo)
    {
        if (nodeInfo is not null && !_nodeInfos.Contains(nodeInfo))
            Log.Error("Can't assign starting node");
        else
            _startingNodeID = nodeInfo?.ID ?? 0;
    }

    public virtual NodeInfo? GetStartingNode()
    {
        NodeInfo? start = GetNodeInfo(_startingNodeID);
        if (start is null && _startingNodeID != 0)
            Log.Warning("NodeTree: no Node with ID of starting node");
        return start;
    }

    public NodeInfo? CreateNewNode<T>(Vector2 position = default) where T : NodeBase => CreateNewNode(typeof(T), position);

    /// <summary>Adds a node, unless the tree does not take its type.</summary>
    public virtual NodeInfo? CreateNewNode(Type type, Vector2 position = default)
    {
        if (CreateNodeInstance(type) is not { } node)
            return null;

        node.ParentTree = this;
        var info = new NodeInfo { ID = GenerateUnusedNodeID(), Node = node, Position = position };
        _nodeInfos.Add(info);
        return info;
    }

    public virtual LinkBase CreateNewLink(NodeInfo source, NodeInfo target)
    {
        LinkBase link = CreateLinkInstance();
        (link.NodeStartID, link.NodeEndID) = (source.ID, target.ID);
        _links.Add(link);
        return link;
    }

    /// <summary>Ids count up rather than being drawn at random, so that loading a graph does not disturb a seeded run.</summary>
    public int GenerateUnusedNodeID() => _nodeInfos.Select(info => info.ID).DefaultIfEmpty().Max() + 1;

    public virtual void DeleteLink(LinkBase target)
    {
        _links.Remove(target);
        target.DeleteNestable();
    }

    public virtual void DeleteNode(NodeBase target)
    {
        if (GetNodeInfo(target) is { } info)
            DeleteNode(info);
    }

    public virtual void DeleteNode(NodeInfo target)
    {
        foreach (LinkBase link in GetConnectedLinks(target, 0))
            DeleteLink(link);
        _nodeInfos.Remove(target);
        target.Node.DeleteNestable();
    }

    /// <summary>A running copy that shares no node, link or condition with its template.</summary>
    protected static T DeepCopyTree<T>(T template) where T : NodeTreeBase
    {
        T copy = template.Copy();
        foreach (NodeInfo info in copy._nodeInfos)
        {
            info.Node = ScriptableObjectNestable.DeepCopy(info.Node);
            info.Node.ParentTree = copy;
        }
        for (int i = 0; i < copy._links.Count; i++)
        {
            copy._links[i] = ScriptableObjectNestable.DeepCopy(copy._links[i]);
            copy._links[i].ParentTree = copy;
        }
        return copy;
    }

    /// <summary>The name for a new node of that type, or null when the tree does not take the type.</summary>
    protected virtual string? NameOfNewNode(Type type) => "New Node";

    protected virtual NodeBase? CreateNodeInstance(Type type)
    {
        if (NameOfNewNode(type) is { } name)
            return ScriptableObjectNestable.CreateNestedInstance(type, this, name) as NodeBase;

        Log.Error("Invalid type input for node creation.");
        return null;
    }

    protected virtual LinkBase CreateLinkInstance() => ScriptableObjectNestable.CreateNestedInstance<LinkBase>(this, "Link");

    protected override void OnDestroy()
    {
        while (_nodeInfos.Count > 0)
            DeleteNode(_nodeInfos[0]);
        foreach (LinkBase stray in _links)
            stray.DeleteNestable();
    }
}
