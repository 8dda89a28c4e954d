namespace NodeTree;

/// <summary>A node's entry in its tree. Links name nodes by id, so that a copy keeps its shape when its nodes are replaced.</summary>
public sealed class NodeInfo
{
    /// <summary>Unique in the tree; 0 means no node.</summary>
    public int ID;

    /// <summary>The node.</summary>
    public NodeBase Node = null!;

    /// <summary>Where the node is shown, for the trees that are.</summary>
    public Vector2 Position;
}
