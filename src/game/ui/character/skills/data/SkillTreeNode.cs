namespace SkillTree;

/// <summary>A spell in the skill tree.</summary>
public sealed class SkillTreeNode : NodeBase
{
    /// <summary>Spell of the node.</summary>
    [Authored] private PlayerItemSpell _spell = null!;
    /// <summary>Other spells whose owning counts as owning this node, such as its upgrades.</summary>
    [Authored] private PlayerItemSpell[] _availabilitySet = [];

    public PlayerItemSpell Spell => _spell;

    /// <summary>The spells whose ownership counts as owning this one: its upgrades, which replace it in the inventory.</summary>
    public IReadOnlyList<PlayerItemSpell> AvailabilitySet => _availabilitySet;

    public bool IsOwned => PlayerInventory.IsItemOwned(_spell) || Array.Exists(_availabilitySet, PlayerInventory.IsItemOwned);
}
