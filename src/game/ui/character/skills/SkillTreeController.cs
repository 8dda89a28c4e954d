using ESpellState = SkillTree.SkillTreeSO.ESpellState;

namespace UmbrawakeUI;

/// <summary>The skill-tree tab, with the name, price and description of the selected spell.</summary>
public sealed class SkillTreeController : UIView
{
    /// <summary>The tree.</summary>
    [Authored] private SkillTreeCategoryManager _spellsView = null!;
    /// <summary>Icon of the selected spell.</summary>
    [Authored] private UiImage _itemIcon = null!;
    /// <summary>Name of the selected spell.</summary>
    [Authored] private UiText _itemName = null!;
    /// <summary>Bone powder held against the spell's price, or that it is free.</summary>
    [Authored] private UiText _itemCost = null!;
    /// <summary>Bone powder's icon beside the price.</summary>
    [Authored] private SceneObject _itemCostIcon = null!;
    /// <summary>Description of the selected spell.</summary>
    [Authored] private UiText _itemDetails = null!;
    /// <summary>Whether the spell is owned, can be learned or is locked.</summary>
    [Authored] private LocalizedText _itemState = null!;

    /// <summary>Shown while holding submit would learn the selected spell.</summary>
    [Authored] private SceneObject _learnHint = null!;

    public void SelectDefault() => _spellsView.SelectDefault();

    protected override void OnCreate()
    {
        base.OnCreate();
        _spellsView.OnNodeSelectedEvent += OnNodeSelected;
    }

    private void OnNodeSelected(SkillTreeNode node)
    {
        _itemIcon.Sprite = node.Spell.Icon;
        _itemState.Term = $"UI/CharacterScreen/Skills/{StateOf(node)}";
        _itemName.Write(node.Spell.NameLocalized);
        bool isFree = node.Price.Amount == 0;
        _itemCost.Write(isFree ? "UI/CharacterScreen/Skills/Free".ToLocalized() : $"{node.Price.Funds}/{node.Price.Amount}");
        _itemCostIcon.SetActive(!isFree);
        _itemDetails.Write(node.Spell.DescriptionLocalized);
        _learnHint.SetActive(node.CanBeLearned);
    }

    // At a mirror the line tells what holding would do, rather than to go to one.
    private static string StateOf(SkillTreeNode node) => node.Availability switch
    {
        ESpellState.Available when node.CanBeLearned => "Ready",
        ESpellState.Available when node.AtMirror => "TooDear",
        ESpellState state => state.ToString(),
    };
}
