namespace UmbrawakeUI.MainMenu;

/// <summary>One save slot, with a preview of its file.</summary>
public sealed class SaveSlotButton : Component
{
    /// <summary>Button of the slot.</summary>
    [Authored] private ButtonExpanded _button = null!;
    /// <summary>Name of the slot's save file.</summary>
    [Authored] private string _saveName = "SaveName";
    /// <summary>What shows for an empty slot.</summary>
    [Authored] private SceneObject _emptySaveParent = null!;
    /// <summary>What shows for a slot with a save.</summary>
    [Authored] private SceneObject _existingSaveParent = null!;
    /// <summary>What shows for a slot whose save cannot be read.</summary>
    [Authored] private SceneObject _corruptedSaveParent = null!;
    /// <summary>What shows when saves cannot be written at all.</summary>
    [Authored] private SceneObject _unwritableSaveParent = null!;
    /// <summary>Data folder named when saves cannot be written there.</summary>
    [Authored] private UiText _textFolder = null!;
    /// <summary>Name of the mirror where the save last rested.</summary>
    [Authored] private UiText _textLastSavePointName = null!;
    /// <summary>Bone powder that the save's original body carries.</summary>
    [Authored] private UiText _textGoldOwned = null!;

    public event Action<SaveSlotButton>? OnSlotClicked;
    public event Action<SaveSlotButton>? OnSlotSelected;

    public ButtonExpanded Button => _button;

    public string SaveName => _saveName;

    public bool IsExisting { get; private set; }

    /// <summary>The file is there but cannot be loaded.</summary>
    public bool IsCorrupted { get; private set; }

    /// <summary>Nothing could be saved in the slot: the disk is full, the folder refuses writing, or a folder is in the way.</summary>
    public bool IsUnwritable { get; private set; }

    public void Select() => _button.Select();

    public void Init()
    {
        IsExisting = SavesHandler.CheckSaveExists(_saveName);
        SaveData? save = IsExisting ? ReadPreview() : null;
        IsCorrupted = IsExisting && save is null;
        IsUnwritable = !SavesHandler.CanWrite(_saveName);
        _emptySaveParent.SetActive(!IsExisting && !IsUnwritable);
        _existingSaveParent.SetActive(save is not null && !IsUnwritable);
        _corruptedSaveParent.SetActive(IsCorrupted && !IsUnwritable);
        _unwritableSaveParent.SetActive(IsUnwritable);
        _textFolder.Write(IsUnwritable ? DataFolder.Path : "");

        if (save is not null)
        {
            _textLastSavePointName.Write(LastSavePointName(save));
            _textGoldOwned.Write(save.PlayerData.InventoryRepresentation.CurrencyGoldOriginal);
        }
        else if (IsCorrupted)
        {
            Log.Warning($"CORRPUTED SAVE: {_saveName}");
        }
        if (IsUnwritable)
            Log.Warning($"SaveSlotButton::Init() - nothing can be saved in {_saveName} in {DataFolder.Path}");
    }

    protected override void OnCreate()
    {
        _button.Clicked += () => OnSlotClicked?.Invoke(this);
        _button.OnSelected += () => OnSlotSelected?.Invoke(this);
    }

    // A file that the system refuses to read is shown as damaged, and the slots after it are still shown.
    private SaveData? ReadPreview()
    {
        try
        {
            return SavesHandler.Load(_saveName);
        }
        catch (Exception failure) when (DataFolder.IsFileFailure(failure))
        {
            Log.Warning($"SaveSlotButton::Init() - {_saveName} cannot be read: {failure.Message}");
            return null;
        }
    }

    private static string LastSavePointName(SaveData save) =>
        save.WorldData.UnlockedSavePoints is [.., { Length: > 0 } guid]
            ? AssetDatabaseSO.Instance.SavePointsDatabase.GetSavePointInfo(guid)?.NameLocalized ?? ""
            : "";
}
