namespace UmbrawakeUI;

/// <summary>The menu of a mirror at which the hero rests. The world goes dark behind it.</summary>
public sealed class SavePointPanel : ModalPanel
{
    private const string k_savePointHeader = "UI/SavePointPanel/Header";
    private const string UnnamedTerm = "UI/SavePointPanel/Unnamed";

    /// <summary>Tabs of the mirror's menu.</summary>
    [Authored] private SavePointPanelCategoryController _categoryController = null!;
    /// <summary>Page of the reinforcements.</summary>
    [Authored] private SavePointReinforcePanel _reinforcePanel = null!;
    /// <summary>Page that leads to the skill tree.</summary>
    [Authored] private SavePointLearnSpellsPanel _learnSpellsPanel = null!;
    /// <summary>Page of travel to other mirrors.</summary>
    [Authored] private SavePointPickerController _savePointPicker = null!;
    /// <summary>Page on which a new special weapon is made.</summary>
    [Authored] private SavePointRegenerateSpecialPanel _regenerateSpecialPanel = null!;
    /// <summary>Name of the mirror over the menu.</summary>
    [Authored] private UiText _headerText = null!;
    /// <summary>Seconds of real time over which the world darkens behind the menu as it opens.</summary>
    [Authored] private float _fadeInDuration = 0.5f;
    /// <summary>Seconds of real time over which the world comes back as the menu closes.</summary>
    [Authored] private float _fadeOutDuration = 0.5f;

    private string _currentSaveGUID = "";

    private static ScreenUIController ScreenUI => ScreenUIController.Instance;

    /// <summary>Opens the menu of a save point; without an id, that of the last one.</summary>
    public void Show(string? currentSavePointGUID)
    {
        if (!string.IsNullOrEmpty(currentSavePointGUID))
            _currentSaveGUID = currentSavePointGUID;
        _categoryController.CurrentSavePointGUID = _currentSaveGUID;
        _reinforcePanel.CurrentSavePointGUID = _currentSaveGUID;
        _savePointPicker.CurrentSavePointGUID = _currentSaveGUID;

        string name = AssetDatabaseSO.Instance.SavePointsDatabase.GetSavePointInfo(_currentSaveGUID)?.Name ?? UnnamedTerm;
        _headerText.Write(k_savePointHeader.ToLocalizedFormat(name.ToLocalized()));
        Show(instant: false);
    }

    public override void Show(bool instant = false)
    {
        base.Show(instant);
        ScreenUI.BlackScreenController.FadeIn(_fadeInDuration, Color.Black, useUnscaledTime: true);
    }

    public void HideWithFade()
    {
        Hide();
        ScreenUI.BlackScreenController.FadeOut(_fadeOutDuration, useUnscaledTime: true);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _learnSpellsPanel.OnOpeningSpellLearningScreen += OnPressedLearningSpells;
        _savePointPicker.OnTeleporting += OnPlayerTeleporting;
        _regenerateSpecialPanel.OnOpeningSpecialRegenerationScreen += HideWithFade;
    }

    protected override void OnStart()
    {
        WorldData world = SavesHandler.ActiveSave.WorldData;
        if (!world.TutorialSavePointFirstTimeOpened)
        {
            world.TutorialSavePointFirstTimeOpened = true;
            ScreenUI.DisableInputTemporarily(
                InputGuardSeconds, () => ScreenUI.TutorialUIController.ShowPopupSavepoint(_categoryController.SelectFirst));
        }
    }

    protected override void Cancel()
    {
        if (_savePointPicker.IsViewingGroup)
            _savePointPicker.CloseGroup();
        else
            HideWithFade();
    }

    private void OnPressedLearningSpells()
    {
        HideWithFade();
        ScreenUI.ShowCharacterScreenLearnSpells(false);
    }

    private void OnPlayerTeleporting()
    {
        Hide();
        ScreenUI.BlackScreenController.FadeOutWhenLoadingStops(_fadeOutDuration, useUnscaledTime: true);
    }
}
