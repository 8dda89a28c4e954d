namespace UmbrawakeUI;

/// <summary>The travel list: the hub, then each group with an unlocked mirror. A map follows the selection.</summary>
public sealed class SavePointPickerController : Component
{
    /// <summary>Scrollbar of the travel list.</summary>
    [Authored] private UiScrollbar _scrollbar = null!;
    /// <summary>Object beneath which the list's lines go.</summary>
    [Authored] private SceneObject _contentParent = null!;
    /// <summary>Line made for each mirror.</summary>
    [Authored] private SavePointPickerButton _buttonTemplate = null!;
    /// <summary>Line made for each group of mirrors.</summary>
    [Authored] private SavePointGroupPickerButton _groupButtonTemplate = null!;
    /// <summary>Map that marks the selected mirror.</summary>
    [Authored] private MapController _mapController = null!;
    /// <summary>Tab selected when the list is empty, and which leads into the list.</summary>
    [Authored] private UiSelectable _categoryButton = null!;
    /// <summary>Interface sound of travelling.</summary>
    [Authored] private AudioUIDictionarySO.ESoundType _teleportSound = AudioUIDictionarySO.ESoundType.SavePointTeleport;

    private readonly List<SavePointPickerButton> _activeButtons = [];
    private readonly List<SavePointGroupPickerButton> _activeGroupButtons = [];
    private readonly List<SavePointPickerButtonBase> _activeAllButtons = [];
    private SavePointPickerButton? _pressedButtonLastFrame;
    private SavePointGroupInfo? _currentSavePointGroup;
    private SavePointGroupInfo? _lastSavePointGroup;

    /// <summary>Raised when a mirror has been chosen, even the one at which the hero already rests.</summary>
    public event Action? OnTeleporting;

    public string CurrentSavePointGUID { get; set; } = "";

    public bool IsViewingGroup => _currentSavePointGroup is not null;

    private static SavePointsDatabaseSO Table => AssetDatabaseSO.Instance.SavePointsDatabase;

    private static WorldData World => SavesHandler.ActiveSave.WorldData;

    public void CloseGroup() => OpenGroup(null);

    protected override void OnEnable() => Populate();

    protected override void OnDisable()
    {
        Depopulate();
        _currentSavePointGroup = null;
        _pressedButtonLastFrame = null;
    }

    // Not in the click itself: travelling closes the menu, and with it the button that is still being pressed.
    protected override void OnUpdate()
    {
        if (_pressedButtonLastFrame is { } pressed)
        {
            _pressedButtonLastFrame = null;
            TeleportToSavePoint(pressed.SavePointInfo);
            OnTeleporting?.Invoke();
        }
    }

    private void OpenGroup(SavePointGroupInfo? group)
    {
        _currentSavePointGroup = group;
        _lastSavePointGroup = group ?? _lastSavePointGroup;
        _pressedButtonLastFrame = null;
        Depopulate();
        (Populate() ?? _categoryButton).Select();
    }

    /// <summary>Builds the list, and returns the line at which the selection is to enter it.</summary>
    private UiSelectable? Populate()
    {
        SavePointPickerButtonBase? entry = null;
        if (_currentSavePointGroup is { } open)
        {
            World.UnlockedSavePoints.FindAll(open.SavePointGUIDs.Contains).ForEach(AddSavePoint);
        }
        else
        {
            AddSavePoint(Table.HubID);
            foreach (SavePointGroupInfo group in Table.AllSavePointGroups.Where(HasUnlockedMember))
            {
                SavePointGroupPickerButton line = AddGroup(group);
                entry = group == _lastSavePointGroup ? line : entry;
            }
        }

        LinkLines();
        UiSelectable? first = (entry ?? _activeAllButtons.FirstOrDefault())?.Button;
        _categoryButton.Navigation = _categoryButton.Navigation with { Right = first };
        return first;
    }

    private static bool HasUnlockedMember(SavePointGroupInfo group) => group.SavePointGUIDs.Any(World.GetIsSavePointUnlocked);

    private void AddSavePoint(string guid)
    {
        SavePointPickerButton line = _buttonTemplate.CreateCopy(_contentParent);
        if (!line.Init(guid))
        {
            line.Owner.Destroy();
            return;
        }

        line.OnButtonSelectedAction += OnSavePointSelected;
        line.OnButtonClickedAction += clicked => _pressedButtonLastFrame = clicked;
        if (guid == CurrentSavePointGUID)
            line.MarkAsCurrentSave();
        _activeButtons.Add(line);
        _activeAllButtons.Add(line);
    }

    private SavePointGroupPickerButton AddGroup(SavePointGroupInfo group)
    {
        SavePointGroupPickerButton line = _groupButtonTemplate.CreateCopy(_contentParent);
        line.Init(group);
        line.OnButtonClickedAction += clicked => OpenGroup(clicked.SavePointGroupInfo);
        line.OnButtonSelectedAction += selected => ScrollTo(_activeGroupButtons.IndexOf(selected), _activeGroupButtons.Count);
        _activeGroupButtons.Add(line);
        _activeAllButtons.Add(line);
        return line;
    }

    private void OnSavePointSelected(SavePointPickerButton line)
    {
        ScrollTo(_activeButtons.IndexOf(line), _activeButtons.Count);
        _mapController.InjectSavePoint(line.SavePointInfo);
    }

    /// <summary>Scrolls by a line's place among its kind; the first and the last lie a little beyond the ends.</summary>
    private void ScrollTo(int index, int count)
    {
        // A line alone of its kind is shown as the first.
        float x = count > 1 ? 1f - ((float)index / (count - 1)) : 1f;
        _scrollbar.Value = x < 0f ? -0.1f : (1.2f * MathF.Min(x, 1f)) - 0.1f;
    }

    private void LinkLines()
    {
        for (int i = 0; i < _activeAllButtons.Count; i++)
        {
            _activeAllButtons[i].SetNavigationConfiguration(new UiNavigation
            {
                Mode = ENavigationMode.Explicit,
                Up = _activeAllButtons.ElementAtOrDefault(i - 1)?.Button,
                Down = _activeAllButtons.ElementAtOrDefault(i + 1)?.Button,
                Left = _categoryButton,
            });
        }
    }

    private void Depopulate()
    {
        foreach (SavePointPickerButtonBase line in _activeAllButtons)
        {
            line.Owner.SetActive(false);
            line.Owner.Destroy();
        }
        _activeButtons.Clear();
        _activeGroupButtons.Clear();
        _activeAllButtons.Clear();
    }

    private void TeleportToSavePoint(SavePointInfo destination)
    {
        if (destination.GUID == CurrentSavePointGUID)
            return;

        UISoundPlayer.PlayUISound(_teleportSound);
        PlayerInstanceData body = SavesHandler.ActiveSave.PlayerData.GetControlledPlayerInstanceData();
        body.ClearMissing();
        body.Position = destination.Position;
        body.ShadingType = destination.Shading;
        body.SavePointGUID = destination.GUID;
        PlayerInventory.LoadReinforcementBonuses(destination.GUID);
        World.UnlockSavePoint(destination.GUID);
        SavesHandler.ActiveSave.SaveToDisk();
        SceneController.Instance.TeleportPlayerToSavePoint(destination);
    }
}
