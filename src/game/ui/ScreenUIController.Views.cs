namespace UmbrawakeUI;

// The views on the canvas, and the calls that are passed on to them.
public sealed partial class ScreenUIController
{
    [Authored] private BlackScreenController _blackScreenController = null!;
    [Authored] private LetterBoxController _letterBoxController = null!;
    [Authored] private ItemsHUDController _hudController = null!;
    [Authored] private BraveryStatus _braveryStatus = null!;
    [Authored] private CharacterMenuController? _characterScreenController;
    [Authored] private NewItemPanel _newItemPanel = null!;
    [Authored] private BossHealthbarController _bossHealthbarView = null!;
    [Authored] private BossHealthbarController _bossHealthbar2View = null!;
    [Authored] private GenericPopupWindow _genericPopupWindow = null!;
    [Authored] private BraveryBonusPickPanel _braveryBonusPickPanel = null!;
    [Authored] private SystemMessageController _systemMessages = null!;
    [Authored] private TutorialUIController _tutorialUIController = null!;
    [Authored] private AnnouncementsController _announcementsController = null!;
    [Authored] private SpecialGenerationPanel _specialGeneration = null!;
    [Authored] private SavePointPanel _savePointPanel = null!;
    [Authored] private ShopController _shopController = null!;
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
