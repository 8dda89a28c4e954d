namespace NodeTree;

/// <summary>A node of a <see cref="NodeTreeBase"/>.</summary>
public class NodeBase : ScriptableObjectNestable
{
    public virtual NodeTreeBase? ParentTree { get; set; }
}
