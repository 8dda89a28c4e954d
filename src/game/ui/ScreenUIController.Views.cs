namespace UmbrawakeUI;

// The views on the canvas, and the calls that are passed on to them.
public sealed partial class ScreenUIController
{
    /// <summary>Fades to and from a colour.</summary>
    [Authored] private BlackScreenController _blackScreenController = null!;
    /// <summary>Black bars of story scenes.</summary>
    [Authored] private LetterBoxController _letterBoxController = null!;
    /// <summary>The heads-up display.</summary>
    [Authored] private ItemsHUDController _hudController = null!;
    /// <summary>Bravery level and bonuses in the heads-up display.</summary>
    [Authored] private BraveryStatus _braveryStatus = null!;
    /// <summary>The character menu: inventory, map and skill tree.</summary>
    [Authored] private CharacterMenuController? _characterScreenController;
    /// <summary>Panel that shows a newly got item.</summary>
    [Authored] private NewItemPanel _newItemPanel = null!;
    /// <summary>Health bar of the boss.</summary>
    [Authored] private BossHealthbarController _bossHealthbarView = null!;
    /// <summary>Second boss bar, for a fight against two.</summary>
    [Authored] private BossHealthbarController _bossHealthbar2View = null!;
    /// <summary>Popup with yes and no, or OK.</summary>
    [Authored] private GenericPopupWindow _genericPopupWindow = null!;
    /// <summary>Panel on which a bravery bonus is picked.</summary>
    [Authored] private BraveryBonusPickPanel _braveryBonusPickPanel = null!;
    /// <summary>Messages at the screen's edge, such as an item got.</summary>
    [Authored] private SystemMessageController _systemMessages = null!;
    /// <summary>The lessons' popups.</summary>
    [Authored] private TutorialUIController _tutorialUIController = null!;
    /// <summary>Large announcements across the screen, such as an area's name.</summary>
    [Authored] private AnnouncementsController _announcementsController = null!;
    /// <summary>Panel on which a new special weapon is chosen.</summary>
    [Authored] private SpecialGenerationPanel _specialGeneration = null!;
    /// <summary>Menu of a mirror.</summary>
    [Authored] private SavePointPanel _savePointPanel = null!;
    /// <summary>A shop's panel.</summary>
    [Authored] private ShopController _shopController = null!;
    /// <summary>Progress of the console activity.</summary>
    [Authored] private PS4ActivityPanel _ps4ActivityPanel = null!;

    public BlackScreenController BlackScreenController => _blackScreenController;

    public LetterBoxController LetterBoxController => _letterBoxController;

    public ItemsHUDController HudController => _hudController;

    public SystemMessageController SystemMessageController => _systemMessages;

    public TutorialUIController TutorialUIController => _tutorialUIController;

    public bool CharacterScreenIsInSpellLearningMode => _characterScreenController is { IsLearningSpellsMode: true };

    public void ShowCharacterScreen(bool value)
    {
        if (value)
            _characterScreenController?.Show(instant: false);
        else
            _characterScreenController?.Hide(instant: false);
    }

    /// <summary>Opens the skill tree for buying. Outside the tutorial, closing it leads back to the save point's menu.</summary>
    public void ShowCharacterScreenLearnSpells(bool isTutorial)
    {
        _characterScreenController!.IsLearningSpellsMode = true;
        _hudController.HideForInventory(true);
        if (isTutorial)
        {
            _characterScreenController.ShowAsTutorial();
            return;
        }

        _characterScreenController.Show(instant: false);
        _characterScreenController.OnCharacterScreenHidden += OnLearnSpellsClosed;
    }

    public void ShowNewItem(PlayerItemBaseSO? item) => _newItemPanel.ShowItem(item);

    public void ShowUnitHealthbar(UnitController unit, string label) => _bossHealthbarView.ShowForUnit(unit, label);

    public void ShowUnitHealthbar(HealthEntity healthEntity, string label) =>
        _bossHealthbarView.ShowForHealthEntity(healthEntity, label);

    public void ShowUnitHealthbar2(UnitController unit, string label) => _bossHealthbar2View.ShowForUnit(unit, label);

    public void ShowUnitHealthbar2(HealthEntity healthEntity, string label) =>
        _bossHealthbar2View.ShowForHealthEntity(healthEntity, label);

    public void HideUnitHealthbar() => _bossHealthbarView.Hide(instant: false);

    public void HideUnitHealthbar2() => _bossHealthbar2View.Hide(instant: false);

    public void ShowGenericPopupWindowYesNo(string? header, string? body, Action? onOkCallback, Action? onNoCallback) =>
        _genericPopupWindow.ShowYesNo(header, body, onOkCallback, onNoCallback);

    public void ShowGenericPopupWindowSimple(string? header, string? body, Action? onOkCallback) =>
        _genericPopupWindow.ShowSimple(header, body, onOkCallback);

    public void ShowBraveryBonusPickPanel() => _braveryBonusPickPanel.Show(instant: false);

    public void Tutorial_ShowBraveryBar()
    {
        _braveryStatus.Show(instant: false);
        _braveryStatus.ShowFirstTimeHint();
    }

    public void ShowAnnouncement(AnnouncementsController.EAnnouncementType type, params string[] parameters) =>
        _announcementsController.ShowAnnouncement(type, parameters);

    public void ShowSpecialGeneration() => _specialGeneration.Show(instant: false);

    /// <summary>An empty id reopens the menu of the last save point.</summary>
    public void ShowSavePointPanel(string currentSaveGUID) => _savePointPanel.Show(currentSaveGUID);

    public void ShowShop(string shopID, Action? onShopClosed) => _shopController.Show(shopID, onShopClosed);

    public void FadeHUD(float targetAlpha, float duration, Action? onComplete = null) =>
        _hudController.Fade(targetAlpha, duration, onComplete);

    public void ShakeManaBar(bool highlight) => _hudController.ShakeManaBar(highlight);

    public void ShakeHealthBar() => _hudController.ShakeHealthBar();

    private void OnLearnSpellsClosed()
    {
        _characterScreenController!.OnCharacterScreenHidden -= OnLearnSpellsClosed;
        ShowSavePointPanel("");
    }
}
