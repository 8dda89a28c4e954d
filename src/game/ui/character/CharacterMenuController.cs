using ESound = Umbrawake.Presentation.AudioUIDictionarySO.ESoundType;

namespace UmbrawakeUI;

/// <summary>The pause screen with its four tabs. It opens on the tab that it was closed on.</summary>
public sealed class CharacterMenuController : UIView
{
    private const float TutorialPopupDelay = 0.5f;

    /// <summary>Inventory tab.</summary>
    [Authored] private InventoryController _inventoryController = null!;
    /// <summary>Skill tree tab.</summary>
    [Authored] private SkillTreeController _skillTreeController = null!;
    /// <summary>Map tab.</summary>
    [Authored] private UIView _mapController = null!;
    /// <summary>Options tab.</summary>
    [Authored] private UIView _optionsMenuController = null!;
    /// <summary>Glyph of the key that moves one tab to the left.</summary>
    [Authored] private KeyImagePlatformSpecific _categoryLeftKeyImage = null!;
    /// <summary>Glyph of the key that moves one tab to the right.</summary>
    [Authored] private KeyImagePlatformSpecific _categoryRightKeyImage = null!;
    /// <summary>Tab button of the inventory.</summary>
    [Authored] private UiToggle _inventoryToggle = null!;
    /// <summary>Tab button of the skill tree.</summary>
    [Authored] private UiToggle _skillTreeToggle = null!;
    /// <summary>Tab button of the map.</summary>
    [Authored] private UiToggle _mapToggle = null!;
    /// <summary>Tab button of the options.</summary>
    [Authored] private UiToggle _menuToggle = null!;
    /// <summary>Interface sound of the menu opening.</summary>
    [Authored] private ESound _openSound = ESound.InventoryOpen;
    /// <summary>Interface sound of the menu closing.</summary>
    [Authored] private ESound _closeSound = ESound.InventoryClose;
    /// <summary>Interface sound of switching tabs.</summary>
    [Authored] private ESound _categorySound = ESound.CategorySwitch;

    private (ECategory Category, UIView View, UiToggle Header)[] _tabs = [];
    private ECategory _selectedCategory;
    private ECategory _lastCategory = ECategory.Inventory;

    /// <summary>Raised when the player closes the menu, and not when it is hidden from outside.</summary>
    public event Action? OnCharacterScreenHidden;

    public enum ECategory
    {
        None,
        Inventory,
        SkillTree,
        Map,
        Menu,
    }

    /// <summary>Whether the menu and its tabs may act on input now.</summary>
    public static bool TakesInput => !GenericPopupWindow.IsAnyActive && !ScreenUIController.Instance.IsInputDisabled;

    /// <summary>Opens the menu on the skill tree and lets spells be bought there. Closing the menu clears it.</summary>
    public bool IsLearningSpellsMode { get; set; }

    // A game resumed in mid-lesson can open the menu away from the mirror, where the spell that frees it is not for sale.
    private bool IsTeachingSpells => IsLearningSpellsMode && TutorialController.Instance.CloseCharacterMenuRestricted;

    public void SetCategory(ECategory category)
    {
        _lastCategory = _selectedCategory;
        _selectedCategory = category;
        Array.Find(_tabs, tab => tab.Category == _lastCategory).View?.Hide(instant: false);
        (_, UIView? view, UiToggle? header) = Array.Find(_tabs, tab => tab.Category == category);
        view?.Show(instant: false);
        header?.IsOn = true;
    }

    public void ShowAsTutorial()
    {
        Show(instant: false);
        if (IsTeachingSpells)
            ScreenUIController.Instance.DisableInputTemporarily(TutorialPopupDelay, ShowBurstPopup);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _tabs =
        [
            (ECategory.Inventory, _inventoryController, _inventoryToggle),
            (ECategory.SkillTree, _skillTreeController, _skillTreeToggle),
            (ECategory.Map, _mapController, _mapToggle),
            (ECategory.Menu, _optionsMenuController, _menuToggle),
        ];
        foreach ((ECategory category, UIView view, UiToggle header) in _tabs)
        {
            view.Hide(instant: true);
            header.Clicked += () => SwitchTo(category);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PlayerInputFacade.Instance.RetainLockControls();
        SetCategory(IsLearningSpellsMode ? ECategory.SkillTree : _lastCategory);
        UISoundPlayer.PlayUISound(_openSound);

        PlayerInputNewUI input = PlayerInputNewUI.Instance;
        input.OnCancelPressed += OnCancelInput;
        input.OnInventoryPressed += OnCancelInput;
        input.OnMapPressed += OnMapInput;
        input.OnCategoryLeftPressed += OnCategoryLeftInput;
        input.OnCategoryRightPressed += OnCategoryRightInput;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SetCategory(ECategory.None);
        IsLearningSpellsMode = false;
        PlayerInputFacade.Current?.ReleaseLockControls();
        UISoundPlayer.PlayUISound(_closeSound);

        PlayerInputNewUI input = PlayerInputNewUI.Instance;
        input.OnCancelPressed -= OnCancelInput;
        input.OnInventoryPressed -= OnCancelInput;
        input.OnMapPressed -= OnMapInput;
        input.OnCategoryLeftPressed -= OnCategoryLeftInput;
        input.OnCategoryRightPressed -= OnCategoryRightInput;
    }

    private void OnCategoryLeftInput() => Step(-1, _categoryLeftKeyImage);

    private void OnCategoryRightInput() => Step(1, _categoryRightKeyImage);

    private void Step(int direction, KeyImagePlatformSpecific key)
    {
        if (TakesInput)
        {
            key.AnimateHighlight();
            int index = Array.FindIndex(_tabs, tab => tab.Category == _selectedCategory);
            SwitchTo(_tabs[(index + direction + _tabs.Length) % _tabs.Length].Category);
        }
    }

    private void SwitchTo(ECategory category)
    {
        UISoundPlayer.PlayUISound(_categorySound);
        if (IsTeachingSpells)
        {
            // A click has already switched its header on.
            Array.Find(_tabs, tab => tab.Category == _selectedCategory).Header.IsOn = true;
        }
        else if (category != _selectedCategory)
        {
            SetCategory(category);
        }
    }

    private void OnMapInput()
    {
        if (!TakesInput || IsTeachingSpells)
            return;

        if (_selectedCategory == ECategory.Map)
            OnCancelInput();
        else
            SetCategory(ECategory.Map);
    }

    // A frame late, or the same press would reach gameplay and open the menu again.
    private void OnCancelInput()
    {
        if (TakesInput)
            ScreenUIController.Instance.DisableInputTemporarily(0f, AttemptHide);
    }

    private void AttemptHide()
    {
        if (IsTeachingSpells)
        {
            ShowBurstPopup();
            return;
        }

        Hide(instant: false);
        OnCharacterScreenHidden?.Invoke();
    }

    private void ShowBurstPopup() => ScreenUIController.Instance.TutorialUIController.ShowPopupBurst(OnTutorialBurstPopupClosed);

    private void OnTutorialBurstPopupClosed()
    {
        if (_selectedCategory != ECategory.SkillTree)
            SetCategory(ECategory.SkillTree);
        _skillTreeController.SelectDefault();
    }
}
