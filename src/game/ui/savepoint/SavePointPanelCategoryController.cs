namespace UmbrawakeUI;

/// <summary>The list of what a mirror can do. Selecting a line shows its panel.</summary>
public sealed class SavePointPanelCategoryController : Component
{
    private const float OpeningGuardSeconds = 0.2f;

    /// <summary>Tab of travel.</summary>
    [Authored] private ButtonExpanded _buttonTravel = null!;
    /// <summary>Tab of the reinforcements; hidden at the hub's mirror.</summary>
    [Authored] private ButtonExpanded _buttonReinforce = null!;
    /// <summary>Tab of learning spells.</summary>
    [Authored] private ButtonExpanded _buttonLearnSpells = null!;
    /// <summary>Tab of the moonhunger.</summary>
    [Authored] private ButtonExpanded _buttonMoonhunger = null!;
    /// <summary>Tab of making a new special weapon.</summary>
    [Authored] private ButtonExpanded _buttonRegenerateSpecial = null!;
    /// <summary>Page of travel.</summary>
    [Authored] private SceneObject _panelTravel = null!;
    /// <summary>Page of the reinforcements.</summary>
    [Authored] private SceneObject _panelReinforce = null!;
    /// <summary>Page of learning spells.</summary>
    [Authored] private SceneObject _panelLearnSpells = null!;
    /// <summary>Page of the moonhunger.</summary>
    [Authored] private SceneObject _panelMoonhunger = null!;
    /// <summary>Page of making a new special weapon.</summary>
    [Authored] private SceneObject _panelRegenerateSpecial = null!;
    /// <summary>Control that its page selects first.</summary>
    [Authored] private UiSelectable _learnSpellsButton = null!;
    /// <summary>Control that its page selects first.</summary>
    [Authored] private UiSelectable _alleviateMoonhungerButton = null!;
    /// <summary>Control that its page selects first.</summary>
    [Authored] private UiSelectable _regenerateSpecialButton = null!;
    /// <summary>Colour of the open tab.</summary>
    [Authored] private Color _openColor = Color.White;
    /// <summary>Colour of the other tabs.</summary>
    [Authored] private Color _closedColor = Color.White;

    private Category[] _categories = [];
    private ButtonExpanded _lastSelected = null!;

    public string CurrentSavePointGUID { get; set; } = "";

    public void SelectFirst() => _buttonTravel.Select();

    protected override void OnCreate()
    {
        _lastSelected = _buttonTravel;
        _categories =
        [
            new(_buttonTravel, _panelTravel),
            new(_buttonReinforce, _panelReinforce),
            new(_buttonLearnSpells, _panelLearnSpells, _learnSpellsButton),
            new(_buttonMoonhunger, _panelMoonhunger, _alleviateMoonhungerButton),
            new(_buttonRegenerateSpecial, _panelRegenerateSpecial, _regenerateSpecialButton),
        ];
        foreach (Category category in _categories)
        {
            category.Button.OnSelected += () => Open(category.Button);
            category.Button.Clicked += category.SelectAction;
        }
    }

    protected override void OnEnable()
    {
        SaveData save = SavesHandler.ActiveSave;
        _buttonReinforce.Owner.SetActive(CurrentSavePointGUID != AssetDatabaseSO.Instance.SavePointsDatabase.HubID);
        _buttonMoonhunger.Owner.SetActive(save.PlayerData.TutorialMoonhungerShowed);
        _buttonRegenerateSpecial.Owner.SetActive(
            !save.PlayerData.IsDoppelgangerActive && save.WorldData.SpecialGeneratedCount > 0);

        // The root times the lock, so it is given back however soon the menu closes.
        ScreenUIController.Instance.DisableInputTemporarily(OpeningGuardSeconds);
        StartRoutine(CLateSelect());
    }

    protected override void OnDisable() => Array.ForEach(_categories, category => category.Panel.SetActive(false));

    private void Open(ButtonExpanded chosen)
    {
        _lastSelected = chosen;
        foreach (Category category in _categories)
        {
            category.Panel.SetActive(category.Button == chosen);
            category.Button.Target?.Color = category.Button == chosen ? _openColor : _closedColor;
        }
    }

    private IEnumerator<Wait> CLateSelect()
    {
        ButtonExpanded last = _lastSelected;
        yield return Wait.Frame;
        UiEvents.Select(null);
        (last.Owner.IsLive ? last : _buttonTravel).Select();
    }

    /// <param name="Action">The panel's only button, to which a press on the line leads.</param>
    private sealed record Category(ButtonExpanded Button, SceneObject Panel, UiSelectable? Action = null)
    {
        public void SelectAction()
        {
            if (Action is { IsUsable: true })
                Action.Select();
        }
    }
}
