using ESpellState = SkillTree.SkillTreeSO.ESpellState;

namespace UmbrawakeUI;

/// <summary>The button of one spell in the skill tree. Holding it learns the spell.</summary>
public sealed class SkillTreeNode : Component
{
    private static readonly string[] Numerals = ["", "I", "II", "III"];

    /// <summary>Spell of the node.</summary>
    [Authored] private PlayerItemSpell _spell = null!;
    /// <summary>Icon of the spell.</summary>
    [Authored] private UiImage _iconImage = null!;
    /// <summary>Button that is held to learn the spell.</summary>
    [Authored] private ButtonExpanded _button = null!;
    /// <summary>Numeral of the spell's rank.</summary>
    [Authored] private UiText _levelText = null!;
    /// <summary>Flash shown when the spell cannot be learned.</summary>
    [Authored] private SceneObject _redFlash = null!;
    /// <summary>Glow shown while the spell can be learned.</summary>
    [Authored] private SceneObject _highlight = null!;
    /// <summary>Lock shown while the spell is locked.</summary>
    [Authored] private SceneObject _lockedImage = null!;
    /// <summary>Frame shown once the spell is owned.</summary>
    [Authored] private SceneObject _ownedFrame = null!;
    /// <summary>Colour of an owned spell's icon.</summary>
    [Authored] private Color _ownedColor = Color.White;
    /// <summary>Colour of a spell's icon that can be learned.</summary>
    [Authored] private Color _availableColor = new(1f, 1f, 1f, 0.33f);
    /// <summary>Colour of a locked spell's icon.</summary>
    [Authored] private Color _lockedColor = new(1f, 1f, 1f, 0.15f);

    private bool _learningAvailable;
    private bool _canAfford;

    public event Action<SkillTreeNode>? OnPressed;
    public event Action<SkillTreeNode>? OnSelected;

    public PlayerItemSpell Spell => _spell;

    public Price Price => Price.BonePowder(_spell.ShopCost);

    public ESpellState Availability { get; private set; }

    public bool CanBeLearned => Availability == ESpellState.Available && _learningAvailable && _canAfford;

    /// <summary>Whether the menu was opened at a mirror, where spells are learned.</summary>
    public bool AtMirror => _learningAvailable;

    public void Init(SkillTree.SkillTreeSO parentSkillTree, bool learningMode, bool canAfford)
    {
        _learningAvailable = learningMode;
        _canAfford = canAfford;
        Availability = parentSkillTree.GetSpellAvailability(_spell);

        _iconImage.Sprite = _spell.Icon;
        _iconImage.Color = Availability switch
        {
            ESpellState.Owned => _ownedColor,
            ESpellState.Available => _availableColor,
            _ => _lockedColor,
        };
        _levelText.Text = Numerals.ElementAtOrDefault(_spell.UpgradeLevel) ?? "";
        _highlight.SetActive(Availability == ESpellState.Available);
        _lockedImage.SetActive(Availability == ESpellState.Locked);
        _ownedFrame.SetActive(Availability == ESpellState.Owned);
        _button.SetHoldDisabled(!CanBeLearned);
    }

    public void Select()
    {
        _button.Select();
        OnSelected?.Invoke(this);
    }

    public void FlashRed()
    {
        _redFlash.SetActive(true);
        UISoundPlayer.PlayUISound(AudioUIDictionarySO.ESoundType.ButtonFail);
    }

    protected override void OnCreate()
    {
        _button.Clicked += OnClicked;
        _button.OnHoldCompleted += () => OnPressed?.Invoke(this);
        _button.OnSelected += () => OnSelected?.Invoke(this);
    }

    private void OnClicked()
    {
        if (Availability == ESpellState.Available && !_learningAvailable)
            Hud.Message(SystemMessagesSO.EMessageTemplate.SpellFindDarkMirror, _spell.Icon);
        else if (Availability != ESpellState.Owned && !CanBeLearned)
            FlashRed();
    }
}
