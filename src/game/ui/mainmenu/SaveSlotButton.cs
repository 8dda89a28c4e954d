namespace UmbrawakeUI.MainMenu;

/// <summary>One save slot, with a preview of its file.</summary>
public sealed class SaveSlotButton : Component
{
    [Authored] private ButtonExpanded _button = null!;
    [Authored] private string _saveName = "SaveName";
    [Authored] private SceneObject _emptySaveParent = null!;
    [Authored] private SceneObject _existingSaveParent = null!;
    [Authored] private SceneObject _corruptedSaveParent = null!;
    [Authored] private UiText _textLastSavePointName = null!;
    [Authored] private UiText _textGoldOwned = null!;

    public event Action<SaveSlotButton>? OnSlotClicked;
    public event Action<SaveSlotButton>? OnSlotSelected;

    public ButtonExpanded Button => _button;

    public string SaveName => _saveName;

    public bool IsExisting { get; private set; }

    /// <summary>The file is there but cannot be loaded.</summary>
    public bool IsCorrupted { get; private set; }

    public void Select() => _button.Select();

    public void Init()
    {
        IsExisting = SavesHandler.CheckSaveExists(_saveName);
        SaveData? save = IsExisting ? SavesHandler.Load(_saveName) : null;
        IsCorrupted = IsExisting && save is null;
        _emptySaveParent.SetActive(!IsExisting);
        _existingSaveParent.SetActive(save is not null);
        _corruptedSaveParent.SetActive(IsCorrupted);

        if (save is not null)
        {
            _textLastSavePointName.Write(LastSavePointName(save));
            _textGoldOwned.Write(save.PlayerData.InventoryRepresentation.CurrencyGoldOriginal);
        }
        else if (IsCorrupted)
        {
            Log.Warning($"CORRPUTED SAVE: {_saveName}");
        }
    }

    protected override void OnCreate()
    {
        _button.Clicked += () => OnSlotClicked?.Invoke(this);
        _button.OnSelected += () => OnSlotSelected?.Invoke(this);
    }

    private static string LastSavePointName(SaveData save) =>
        save.WorldData.UnlockedSavePoints is [.., { Length: > 0 } guid]
            ? AssetDatabaseSO.Instance.SavePointsDatabase.GetSavePointInfo(guid)?.NameLocalized ?? ""
            : "";
}
