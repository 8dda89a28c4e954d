namespace SaveSystem;

/// <summary>Owns the save that the game plays on, and reads and writes the slots.</summary>
public static class SavesHandler
{
    public const int k_currentVersion = 17;

    private const string DefaultSaveName = "DevSave";

    private static readonly string[] SavePointsKnownFromTheStart =
    [
        "savePoint_hub", "savePoint_d02b126f-2d4d-41be-8770-43d983fb2a82", "savePoint_02132c65-ebde-4b19-afad-be9c5caa5cbb",
    ];

    private static readonly FileOperatorBase _fileOperator = FileOperatorBase.Instance;

    // Slots whose file could not be loaded: nothing is written over one until it has been set aside.
    private static readonly HashSet<string> _unreadableSlots = [];

    private static SaveData? _activeSave;
    private static string _saveName = DefaultSaveName;

    // A write of the current slot has failed, and the player has not been told yet.
    private static bool _isFailureUntold;

    /// <summary>The save of the current slot, loaded on first use; a new game when the slot holds none.</summary>
    public static SaveData ActiveSave => _activeSave ??= LoadOrStartAnew();

    /// <summary>The current slot. Setting it drops the active save, even when the name is the same.</summary>
    public static string SaveName
    {
        get => _saveName;
        set => (_saveName, _activeSave, _isFailureUntold) = (value, null, false);
    }

    public static bool CheckSaveExists(string fileName) => _fileOperator.CheckFileExists(fileName);

    /// <summary>Whether a save could be written to the slot now.</summary>
    public static bool CanWrite(string slot) => _fileOperator.CanWrite(slot);

    /// <summary>
    /// Whether a write of the current slot has failed since the last call, at once or on its way to the disk: the session
    /// asks every frame, so that the player learns of it while there is still time to make room.
    /// </summary>
    public static bool TakeUntoldFailure()
    {
        if (_fileOperator.TakeFailedLanding(_saveName))
            _isFailureUntold = true;
        bool isUntold = _isFailureUntold;
        _isFailureUntold = false;
        return isUntold;
    }

    public static void Delete(string playerName) => _fileOperator.Delete(playerName);

    /// <summary>Reads a slot. Null when it is empty, damaged or of another version; a failure to read throws.</summary>
    public static SaveData? Load(string playerName)
    {
        if (!CheckSaveExists(playerName))
        {
            Log.Info("Load() - file does not exist");
            return null;
        }

        SaveData? save = ReadPlayable(_fileOperator.Load(playerName) ?? "");
        if (save is null)
            return null;

        // A copied file must not go on writing to the slot that it was copied from.
        save.PlayerName = playerName;
        return save;
    }

    /// <summary>Writes a save to its slot. False when that failed: the error is logged and the old file stays.</summary>
    public static bool Save(SaveData data)
    {
        string json = JsonFormat.Write(data);
        Log.Info($"SaveSystem - json save: {json}");
        Log.Info($"SaveSystem - Save - data.PlayerName: {data.PlayerName}");
        try
        {
            SetAsideIfUnreadable(data.PlayerName);
            _fileOperator.Save(data.PlayerName, json);
            return true;
        }
        catch (Exception failure) when (DataFolder.IsFileFailure(failure))
        {
            Log.Error($"SavesHandler::Save() - could not write {data.PlayerName}: {failure.Message}");
            _isFailureUntold |= data.PlayerName == _saveName;
            return false;
        }
    }

    /// <summary>Puts a save from elsewhere in a slot, if it loads. A failure to write throws.</summary>
    public static bool Import(string slot, string json)
    {
        if (ReadPlayable(json) is null)
            return false;
        if (Load(slot) is null)
            _unreadableSlots.Add(slot);
        SetAsideIfUnreadable(slot);
        _fileOperator.Save(slot, json);
        return true;
    }

    /// <summary>
    /// Starts a new game in a slot, writes it and makes it the active save. Whether the write failed, the next
    /// <see cref="TakeUntoldFailure"/> tells.
    /// </summary>
    public static SaveData CreateNewSaveData(string playerName)
    {
        var save = new SaveData
        {
            Version = k_currentVersion,
            PlayerName = playerName,
            PlayerData =
            {
                PlayerOriginalData = new PlayerInstanceData(),
                IsControllingOriginal = true,
                InventoryRepresentation = SInventoryRepresentation.GetDefault(),
                SkillTreeUnlockedSpells = true,
                SkillTreeUnlockedBuffs = true,
                SkillTreeUnlockedCombatSkills = true,
            },
            WorldData = { UnlockedSavePoints = [.. SavePointsKnownFromTheStart] },
        };
        if (playerName != _saveName)
            SaveName = playerName;
        save.SaveToDisk(isNewSave: true);
        return _activeSave = save;
    }

    private static SaveData LoadOrStartAnew()
    {
        Log.Info("SaveSystem::ActiveSave: _activeSave is null. Loading;");
        if (Load(_saveName) is { } loaded)
            return loaded;
        _unreadableSlots.Add(_saveName);
        Log.Info("SavesHandler: Load fail. Creating new.");
        return CreateNewSaveData(_saveName);
    }

    private static SaveData? ReadPlayable(string json)
    {
        if (Parse(json) is not { } save)
            return null;
        if (save.Version != k_currentVersion)
        {
            Log.Warning("SaveSystem::Load() - loaded data incompatible version. " +
                $"Version Current/Expected: {save.Version}/{k_currentVersion}");
            return null;
        }
        if (!save.IsPlayable())
        {
            Log.Warning("SaveSystem::Load() - loaded data is incomplete");
            return null;
        }
        save.Mend();
        return save;
    }

    private static SaveData? Parse(string json)
    {
        try
        {
            return JsonFormat.Read<SaveData>(json);
        }
        catch (Exception)
        {
            Log.Warning("Exception when deserializing JSON. Returning null;");
            return null;
        }
    }

    private static void SetAsideIfUnreadable(string slot)
    {
        if (_unreadableSlots.Contains(slot) && CheckSaveExists(slot))
            Log.Warning($"SavesHandler::Save() - the unreadable {slot} is kept as {_fileOperator.SetAside(slot)}");
        _unreadableSlots.Remove(slot);
    }

    [ResetOnBoot]
    private static void Reset()
    {
        SaveName = DefaultSaveName;
        _unreadableSlots.Clear();
        DataFolder.TakeFailedLanding();
    }
}
