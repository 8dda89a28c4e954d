using SkillTree;

namespace UmbrawakeUI;

/// <summary>The nodes of the skill tree beneath this object, the lines between them, and the buying of spells.</summary>
public sealed class SkillTreeCategoryManager : UIView
{
    [Authored] private UiLines _lines = null!;
    [Authored] private Color _lineColorOwned = Color.White;
    [Authored] private Color _lineColorAvailable = Color.White;
    [Authored] private Color _lineColorLocked = Color.White;
    [Authored] private SkillTreeSO _skillTreeData = null!;
    [Authored] private AudioUIDictionarySO.ESoundType _spellLearnSound = AudioUIDictionarySO.ESoundType.SpellBuy;

    private List<SkillTreeNode> _nodeList = [];
    private SkillTreeNode? _lastSelection;

    public event Action<SkillTreeNode>? OnNodeSelectedEvent;

    private static bool IsLearning => ScreenUIController.Instance.CharacterScreenIsInSpellLearningMode;

    public void SelectDefault() => _nodeList[0].Select();

    public void ReInit()
    {
        foreach (SkillTreeNode node in _nodeList)
        {
            node.Init(_skillTreeData, IsLearning, canAfford: PlayerInventory.GoldCurrent >= node.Spell.ShopCost);
        }
        DrawLines();

        // Selecting afresh is what arms the hold of a node that has just become affordable.
        UiEvents.Select(null);
        (_lastSelection ?? _nodeList[0]).Select();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _nodeList = Owner.GetAllInChildren<SkillTreeNode>(includeInactive: true);
        foreach (SkillTreeNode node in _nodeList)
        {
            node.OnSelected += OnNodeSelected;
            node.OnPressed += OnNodePressed;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ReInit();
    }

    private void DrawLines()
    {
        _lines.Clear();
        foreach (SkillTreeNode node in _nodeList)
        {
            PlayerItemSpell[] before = [.. _skillTreeData.GetPreviousSpells(node.Spell)];
            foreach (SkillTreeNode previous in _nodeList.Where(other => before.Contains(other.Spell)))
            {
                Color color = (previous.Availability, node.Availability) switch
                {
                    (SkillTreeSO.ESpellState.Owned, SkillTreeSO.ESpellState.Owned) => _lineColorOwned,
                    (SkillTreeSO.ESpellState.Owned, SkillTreeSO.ESpellState.Available) => _lineColorAvailable,
                    _ => _lineColorLocked,
                };
                _lines.Add(CenterOf(previous), CenterOf(node), color);
            }
        }
    }

    private Vector2 CenterOf(SkillTreeNode node)
    {
        _lines.Rect.ScreenToLocal(UiRect.Of(node.Owner).ScreenArea.Center, out Vector2 center);
        return center;
    }

    private void OnNodeSelected(SkillTreeNode node)
    {
        _lastSelection = node;
        OnNodeSelectedEvent?.Invoke(node);
    }

    private void OnNodePressed(SkillTreeNode node)
    {
        PlayerItemSpell spell = node.Spell;
        if (!node.CanBeLearned || PlayerInventory.GoldCurrent < spell.ShopCost)
        {
            return;
        }

        PlayerInventory.RemoveGoldCurrentInstance(spell.ShopCost);
        PlayerInventory.AddItemToInventory(spell);
        UISoundPlayer.PlayUISound(_spellLearnSound);
        Hud.Message(SystemMessagesSO.EMessageTemplate.SpellLearned, spell.Icon, spell.NameLocalized);
        ReInit();
    }
}
