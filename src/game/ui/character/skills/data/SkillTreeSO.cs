/*
 * Judges whether a spell is owned, learnable or locked from a graph of nodes and the current
 * inventory and save. Read fills the graph, then GetSpellAvailability finds the spell's node and
 * weighs the nodes that link into it. No verdict is stored, so callers must ask again after a
 * purchase.
 */
namespace SkillTree;

/// <summary>Which spells lead to which. Content gives named <c>nodes</c>; one with a <c>_type</c> starts a section.</summary>
public sealed class SkillTreeSO : NodeTreeBase, IReadsContent
{
    /// <summary>
    /// The skill tab builds text keys from these names with ToString, so renaming one changes the
    /// key.
    /// </summary>
    public enum ESpellState
    {
        Locked,
        Available,
        Owned,
    }

    public static SkillTreeSO DeepCloneInstance(SkillTreeSO template) => DeepCopyTree(template);

    public NodeInfo? GetSpellNodeInfo(PlayerItemSpell spell) => Nodes.Find(info => (info.Node as SkillTreeNode)?.Spell == spell);

    public IEnumerable<NodeBase> GetNodesBefore(PlayerItemSpell spell) => GetSpellNodeInfo(spell) is { } info
        ? GetConnectedLinks(info, -1).Select(link => GetNodeInfo(link.NodeStartID)!.Node)
        : [];

    /// <summary>
    /// Link order matters: a locked start node ahead of an owned spell gives Locked, the reverse
    /// gives Available. An unowned spell without a node has no links and stays Locked.
    /// </summary>
    public ESpellState GetSpellAvailability(PlayerItemSpell spell)
    {
        if (PlayerInventory.IsItemOwned(spell) || GetSpellNodeInfo(spell)?.Node is SkillTreeNode { IsOwned: true })
            return ESpellState.Owned;

        // The first link that has something to say decides, and a start node always has.
        return GetNodesBefore(spell).FirstOrDefault(node => node is SkillTreeStartNode or SkillTreeNode { IsOwned: true }) switch
        {
            SkillTreeStartNode start when start.GetIsUnlocked() => ESpellState.Available,
            SkillTreeNode => ESpellState.Available,
            _ => ESpellState.Locked,
        };
    }

    public void Read(ContentNode node, ContentReader reader) => ReadNamedNodes(node.Require("nodes"), reader, entry =>
    {
        // Only the presence of _type picks the class, not its value.
        NodeInfo info = CreateNewNode(entry.Value["_type"] is null ? typeof(SkillTreeNode) : typeof(SkillTreeStartNode))!;
        reader.ReadInto(info.Node, entry.Value);
        return info;
    });

    protected override string? NameOfNewNode(Type type) =>
        type == typeof(SkillTreeNode) ? "Spell Node" : type == typeof(SkillTreeStartNode) ? "Start Node" : null;
}
