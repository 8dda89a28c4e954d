using SkillTree;
using ESpellState = SkillTree.SkillTreeSO.ESpellState;

namespace UmbrawakeUI;

/// <summary>The nodes of the skill tree beneath this object, the lines between them, and the buying of spells.</summary>
public sealed class SkillTreeCategoryManager : UIView
{
    private const float ScrollEasing = 2f;

    /// <summary>Visible window of the tree.</summary>
    [Authored] private UiRect _window = null!;
    /// <summary>The whole tree, which scrolls within the window.</summary>
    [Authored] private UiRect _tree = null!;

    /// <summary>With the selection here the tree is scrolled to its lower left, and at the other to its upper right.</summary>
    [Authored] private UiRect _scrollLB = null!;
    /// <summary>Corner of the tree at which the selection scrolls it to its upper right.</summary>
    [Authored] private UiRect _scrollRT = null!;

    /// <summary>Where each section starts, in the order of <see cref="SkillTreeStartNode.EType"/>.</summary>
    [Authored] private UiRect[] _roots = [];
    /// <summary>Lines drawn between linked nodes.</summary>
    [Authored] private UiLines _lines = null!;
    /// <summary>Colour of a line that leads to an owned spell.</summary>
    [Authored] private Color _lineColorOwned = Color.White;
    /// <summary>Colour of a line that leads to a spell that can be learned.</summary>
    [Authored] private Color _lineColorAvailable = Color.White;
    /// <summary>Colour of the other lines.</summary>
    [Authored] private Color _lineColorLocked = Color.White;
    /// <summary>Graph of the tree's spells and links.</summary>
    [Authored] private SkillTreeSO _skillTreeData = null!;
    /// <summary>Interface sound of learning a spell.</summary>
    [Authored] private AudioUIDictionarySO.ESoundType _spellLearnSound = AudioUIDictionarySO.ESoundType.SpellBuy;

    private List<SkillTreeNode> _nodeList = [];
    private SkillTreeNode? _lastSelection;
    private Vector2 _scrollPos;
    private Vector2 _targetScrollPos;

    public event Action<SkillTreeNode>? OnNodeSelectedEvent;

    private static bool IsLearning => ScreenUIController.Instance.CharacterScreenIsInSpellLearningMode;

    public void SelectDefault() => FirstWithinReach().Select();

    public void ReInit()
    {
        foreach (SkillTreeNode node in _nodeList)
            node.Init(_skillTreeData, IsLearning, canAfford: node.Price.IsAffordable);
        DrawLines();

        // Selecting afresh is what arms the hold of a node that has just become affordable.
        UiEvents.Select(null);
        (_lastSelection is { Availability: not ESpellState.Locked } last ? last : FirstWithinReach()).Select();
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

    protected override void OnUpdate()
    {
        _scrollPos = new Vector2(Ease(_scrollPos.X, _targetScrollPos.X), Ease(_scrollPos.Y, _targetScrollPos.Y));
        Vector2 overflow = Vector2.Max(Vector2.Zero, _tree.Size - new Vector2(_window.Width, _window.Height));
        _tree.Position = Vector2.Round((new Vector2(0.5f) - _scrollPos) * overflow);
    }

    private static float Ease(float current, float target) =>
        MathUtil.MoveTowards(current, target, Clock.Real.Delta * MathF.Min(ScrollEasing * MathF.Abs(target - current), 1f));

    // A page that opens on a spell out of reach tells a newcomer nothing, and in the first lesson it hides the one to learn.
    private SkillTreeNode FirstWithinReach() =>
        _nodeList.Find(node => node.Availability != ESpellState.Locked) ?? _nodeList[0];

    private static Vector2 PlaceOf(SkillTreeNode node) => UiRect.Of(node.Owner).Position;

    private void DrawLines()
    {
        _lines.Clear();
        foreach (SkillTreeNode node in _nodeList)
        {
            foreach (NodeBase before in _skillTreeData.GetNodesBefore(node.Spell))
            {
                if (before is SkillTreeStartNode start)
                    _lines.Add(_roots[(int)start.Type].Position, PlaceOf(node), LineColor(node, isReached: true));
                else if (_nodeList.Find(other => other.Spell == ((SkillTree.SkillTreeNode)before).Spell) is { } previous)
                    _lines.Add(PlaceOf(previous), PlaceOf(node), LineColor(node, previous.Availability == ESpellState.Owned));
            }
        }
    }

    private Color LineColor(SkillTreeNode node, bool isReached) => node.Availability switch
    {
        ESpellState.Owned when isReached => _lineColorOwned,
        ESpellState.Available when isReached => _lineColorAvailable,
        _ => _lineColorLocked,
    };

    private void OnNodeSelected(SkillTreeNode node)
    {
        _lastSelection = node;
        Vector2 place = PlaceOf(node);
        _targetScrollPos = new Vector2(
            MathUtil.InverseLerp(_scrollLB.Position.X, _scrollRT.Position.X, place.X),
            MathUtil.InverseLerp(_scrollLB.Position.Y, _scrollRT.Position.Y, place.Y));
        OnNodeSelectedEvent?.Invoke(node);
    }

    private void OnNodePressed(SkillTreeNode node)
    {
        PlayerItemSpell spell = node.Spell;
        if (!node.CanBeLearned || !node.Price.IsAffordable)
            return;

        node.Price.Pay();
        PlayerInventory.AddItemToInventory(spell);
        UISoundPlayer.PlayUISound(_spellLearnSound);
        Hud.Message(SystemMessagesSO.EMessageTemplate.SpellLearned, spell.Icon, spell.NameLocalized);
        ReInit();
    }
}
