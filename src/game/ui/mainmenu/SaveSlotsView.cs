/*
 * Shows the save slots and turns clicks and the alternate input into starting, continuing or
 * deleting a game. Each time the view is enabled, InitButtons has the slots read their files
 * again, and selecting a slot records it as the target for deletion. An existing save is played at
 * once, while a new game or a deletion first goes through a popup of MainMenuController. Both end
 * by refreshing the slots when no game starts.
 */
namespace UmbrawakeUI.MainMenu;

/// <summary>The save slots: starts, continues and deletes games.</summary>
public sealed class SaveSlotsView : MenuScreen
{
    /// <summary>The slots.</summary>
    [Authored] private SaveSlotButton[] _saveSlots = [];
    /// <summary>Hint of deleting, shown while a slot with a save is selected.</summary>
    [Authored] private SceneObject _hintDelete = null!;

    private SaveSlotButton? _selectedSlot;

    public void InitButtons()
    {
        foreach (SaveSlotButton slot in _saveSlots)
            slot.Init();
        // Comes after the loop because Init may change IsExisting of the selected slot; with no
        // selection the hint stays off.
        _hintDelete.SetActive(_selectedSlot is { IsExisting: true });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (SaveSlotButton slot in _saveSlots)
        {
            slot.OnSlotClicked += OnSaveSlotClicked;
            slot.OnSlotSelected += OnSaveSlotSelected;
        }
    }

    protected override void OnEnable()
    {
        // The base call comes first because it sets MenuInput, which the next line uses.
        base.OnEnable();
        MenuInput.OnAlternatePressed += OnInputAlternate;
        InitButtons();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        MenuInput.OnAlternatePressed -= OnInputAlternate;
    }

    private void OnSaveSlotSelected(SaveSlotButton slot)
    {
        _overrideSelectable = slot.Button;
        _selectedSlot = slot;
        _hintDelete.SetActive(slot.IsExisting);
    }

    private void OnSaveSlotClicked(SaveSlotButton slot)
    {
        if (!TakesInput || slot.IsCorrupted || slot.IsUnwritable)
            return;

        if (slot.IsExisting)
        {
            Play(slot);
        }
        else
        {
            MainMenuController.Instance.ShowPopup(
                MainMenuController.EPopupType.NewGame, () => StartNewGame(slot), SelectSlotAgain);
        }
    }

    private void OnInputAlternate()
    {
        // A corrupted slot also counts as existing, so it can be deleted here although
        // OnSaveSlotClicked refuses to play it.
        if (TakesInput && _selectedSlot is { IsExisting: true } slot)
            MainMenuController.Instance.ShowPopup(MainMenuController.EPopupType.DeleteSave, () => Delete(slot), SelectSlotAgain);
    }

    private void StartNewGame(SaveSlotButton slot)
    {
        SavesHandler.CreateNewSaveData(slot.SaveName);
        if (SavesHandler.TakeUntoldFailure())
        {
            // A game that cannot be saved is not begun: the slot now says why, and where.
            InitButtons();
            SelectSlotAgain();
            return;
        }
        Play(slot);
    }

    private void Play(SaveSlotButton slot)
    {
        // The load takes some frames, in which a second press must not start another.
        _active = false;
        // The name is set before the load is requested, so it is in place when the new scene
        // starts.
        SavesHandler.SaveName = slot.SaveName;
        Scenes.Load("RootScene");
    }

    private void Delete(SaveSlotButton slot)
    {
        SteamCloudManager.Current?.DeleteCloudFile(slot.SaveName);
        SavesHandler.Delete(slot.SaveName);
        // Reads the files again, so a slot whose file is gone shows as empty and the delete hint
        // goes off.
        InitButtons();
        SelectSlotAgain();
    }

    private void SelectSlotAgain() => SelectableOverride?.Select();
}
