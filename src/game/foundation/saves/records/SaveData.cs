/*
 * Ties the records of one slot together, writes them to disk and answers questions about single
 * scenes. SaveToDisk refreshes the inventory snapshot and the time stamp before it hands the whole
 * object to SavesHandler. What a scene remembers sits in _levelDatas under the scene's name; the
 * unit and pickup methods reach it through Level, which adds an empty record for a scene not seen
 * before, so even a question may add one. IsPlayable is the check for a record that came from a
 * file.
 */
using Newtonsoft.Json;

namespace SaveSystem;

/// <summary>Everything in one save slot. The fields of the records, in their order, are the file format.</summary>
public sealed partial class SaveData
{
    public int Version;

    /// <summary>The name of the slot, and so of the file.</summary>
    public string PlayerName = "";
    public PlayerData PlayerData = new();
    public WorldData WorldData = new();
    public BraveryData BraveryData = new();
    public FlagsContainer GlobalFlags = new();
    public ShopDatas ShopsData = new();
    /// <summary>
    /// Private, so Json.NET includes it only because of the attribute.
    /// </summary>
    [JsonProperty] private readonly List<LevelData> _levelDatas = [];

    /// <summary>Seconds since 1970 UTC of the last write that cloud sync knew of.</summary>
    public long SteamTimestamp;

    /// <summary>Writes the slot. False when that failed: the error is logged and the old file is still there.</summary>
    public bool SaveToDisk(bool isNewSave = false)
    {
        // A new slot keeps the inventory it was given; a snapshot of the running inventory would
        // overwrite it.
        if (!isNewSave)
            PlayerData.UpdateInventoryRepresentation();
        // Set before the write so that the file carries the new stamp. Without a cloud manager the
        // old stamp stays.
        SteamTimestamp = SteamCloudManager.Current?.GetCurrentTime() ?? SteamTimestamp;
        bool isWritten = SavesHandler.Save(this);
        if (!isNewSave)
            AchievementsManager.Current?.UploadStats();
        return isWritten;
    }

    /// <summary>
    /// Null only when the level is unknown and createNewIfNotFound is false.
    /// </summary>
    public LevelData? GetLevelDataInstance(string levelName, bool createNewIfNotFound) =>
        createNewIfNotFound ? Level(levelName) : FindLevel(levelName);

    /// <summary>
    /// Forgets permanent deaths, used pickups and flags as well; the next lookup through Level
    /// starts the scene afresh.
    /// </summary>
    public void DeleteLevelData(string levelName) => _levelDatas.RemoveAll(level => level.SceneName == levelName);

    public bool GetIsUnitDead(Scene scene, string unitID, out bool forever) =>
        Level(scene.Name).GetIsUnitDead(unitID, out forever);

    public void SetUnitDead(UnitController unit, bool forever) => LevelOf(unit).SetUnitDead(unit.UnitID, forever);

    public void SetUnitDead(string unitID, string sceneName, bool forever) => Level(sceneName).SetUnitDead(unitID, forever);

    /// <summary>
    /// Units that died forever stay dead, as LevelData clears only its other list.
    /// </summary>
    public void ResetUnitsDead() => _levelDatas.ForEach(level => level.ResetUnitsDead());

    /// <summary>
    /// All kinds of pickup share one list per scene, so their GUIDs must differ across kinds too.
    /// </summary>
    public void SetGoldPickupUsed(GoldPickup pickup) => LevelOf(pickup).SetPickupUsed(pickup.GUID);

    public bool GetIsGoldPickupUsed(GoldPickup pickup) => LevelOf(pickup).GetIsPickupUsed(pickup.GUID);

    public void SetGlandPickupUsed(GlandPickup pickup) => LevelOf(pickup).SetPickupUsed(pickup.GUID);

    public bool GetIsGlandPickupUsed(GlandPickup pickup) => LevelOf(pickup).GetIsPickupUsed(pickup.GUID);

    public void SetBonusPickupUsed(BonusPickup pickup) => LevelOf(pickup).SetPickupUsed(pickup.GUID);

    public bool GetIsBonusPickupUsed(BonusPickup pickup) => LevelOf(pickup).GetIsPickupUsed(pickup.GUID);

    public void SetItemPikcupUsed(ItemPickup pickup) => LevelOf(pickup).SetPickupUsed(pickup.GUID);

    public bool GetIsItemPickupUsed(ItemPickup pickup) => LevelOf(pickup).GetIsPickupUsed(pickup.GUID);

    /// <summary>
    /// Looks through every stored scene, for a caller that has only the GUID, and adds no record.
    /// </summary>
    public bool GetIsPickupUsed_SlowSearch(string guid) => _levelDatas.Exists(level => level.GetIsPickupUsed(guid));

    /// <summary>Whether a record that came from a file has everything that the game takes for granted.</summary>
    internal bool IsPlayable() =>
        (PlayerData.IsControllingOriginal ? PlayerData.PlayerOriginalData : PlayerData.PlayerCloneData) is not null
        && !(PlayerData.PlayerCloneDataActive && PlayerData.PlayerCloneData is null)
        && HasNoGaps(WorldData.PlayerGraves)
        && HasNoGaps(GlobalFlags.Flags)
        && HasNoGaps(_levelDatas)
        && _levelDatas.TrueForAll(level => HasNoGaps(level.LevelFlags.Flags));

    /// <summary>
    /// A null in a JSON list is read as a null element. IsPlayable must run this on _levelDatas
    /// before it opens each level's flags, or a null level would throw there.
    /// </summary>
    private static bool HasNoGaps(IEnumerable<object?> entries) => !entries.Contains(null);

    private LevelData? FindLevel(string levelName)
    {
        foreach (LevelData level in _levelDatas)
        {
            if (level.SceneName == levelName)
                return level;
        }
        return null;
    }

    /// <summary>
    /// The component must be in a scene; without one this throws.
    /// </summary>
    private LevelData LevelOf(Component thing) => Level(thing.Owner.Scene!.Name);

    private LevelData Level(string levelName)
    {
        LevelData? level = FindLevel(levelName);
        if (level is null)
        {
            level = new LevelData(levelName);
            _levelDatas.Add(level);
        }
        return level;
    }
}
