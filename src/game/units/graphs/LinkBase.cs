namespace NodeTree;

/// <summary>A directed edge of a <see cref="NodeTreeBase"/>.</summary>
public class LinkBase : ScriptableObjectNestable
{
    /// <summary>Node that the link leads from.</summary>
    public int NodeStartID;
    /// <summary>Node that the link leads to.</summary>
    public int NodeEndID;

    public virtual NodeTreeBase? ParentTree { get; set; }

    public bool IsNodeLinked(NodeInfo nodeInfo) => NodeStartID == nodeInfo.ID || NodeEndID == nodeInfo.ID;

    /// <summary>Reads what content says of the link besides its target.</summary>
    public virtual void ReadOptions(ContentNode options, ContentReader reader) => options.AllowOnly();
}

/// <summary>A link that is taken only when its conditions hold.</summary>
public abstract class GatedLink : LinkBase
{
    /// <summary>Conditions that must hold for the link to be taken.</summary>
    [Authored] protected ReordableSOList _querySetList = null!;

    public ReordableSOList Gate => _querySetList;

    public override void ReadOptions(ContentNode options, ContentReader reader) =>
        Gates.Read(_querySetList, options.AllowOnly("if", "any"), reader);

    public override void DeepClone()
    {
        base.DeepClone();
        _querySetList = DeepCopy(_querySetList);
    }

    public override void DeleteNestable()
    {
        _querySetList.DeleteNestable();
        base.DeleteNestable();
    }
}
