/*
 * Stores the world's lasting state in public fields, with methods that keep its lists in order.
 * Save points and map areas are added once, a save point has a single reinforcement entry, and the
 * number of graves is held to a limit from the settings. Graves are the only part here that raises
 * events, and AddGrave goes through DeleteGrave so that listeners hear of a replaced grave too.
 */
namespace SaveSystem;

/// <summary>The world's part of a save: the moon, save points, graves, the tutorial and the map.</summary>
public sealed partial class WorldData
{
    public bool MoonhungerActive;
    public List<string> UnlockedSavePoints = [];

    /// <summary>Oldest first.</summary>
    public List<PlayerGraveData> PlayerGraves = [];
    public List<SavePointReinforcementData> ReinforcementSavePointDatas = [];
    public int DeathCountOriginal;
    public int DeathCountClone;
    public int SpecialGeneratedCount;
    public int CloneMachineUsedCount;
    public int DoppelgangerCreationCount;
    public EMoonStatus MoonStatus;
    public ETutorialStage TutorialStage;
    public bool TutorialInventoryFirstTimeOpened;
    public bool TutorialSavePointFirstTimeOpened;
    public bool TutorialHealHintFirstTimeShowed;
    public bool TutorialSpiteMoonThreatShowed;
    public List<MapCustomMark> MapCustomMarks = [];
    public List<int> DiscoveredMapAreas = [];

    public event Action<PlayerGraveData>? OnGraveAdded;
    public event Action<PlayerGraveData>? OnGraveRemoved;

    public enum EReinforcementType { None, BonePowder, Ichor, Gland }

    public enum EMoonStatus { Default, BloodMoon, Defeated }

    /// <summary>
    /// The numbers carry the order by which SaveData's mending picks a stage for an unknown value,
    /// so a new stage needs a number that fits its place.
    /// </summary>
    public enum ETutorialStage
    {
        Start = 0,
        SpellLearning = 1,
        SpellUse = 3,
        WaitForBravery = 4,
        HubStart = 5,
        HubInside = 6,
        HubCloneCreated = 7,
        END = 999,
    }

    private static CloningSystemSettingSO Settings => AssetDatabaseSO.Instance.CloningSystemSettings;

    public void UnlockSavePoint(string guid)
    {
        if (!GetIsSavePointUnlocked(guid))
            UnlockedSavePoints.Add(guid);
    }

    public bool GetIsSavePointUnlocked(string guid) => UnlockedSavePoints.Contains(guid);

    public void SetSavePointReinforcement(string guid, EReinforcementType type)
    {
        // FindIndex gives -1 for a save point without an entry. An existing entry is replaced
        // where it stands, so there is one per id.
        int index = ReinforcementSavePointDatas.FindIndex(entry => entry.SavePointGUID == guid);
        if (index < 0)
            ReinforcementSavePointDatas.Add(new SavePointReinforcementData(guid, type));
        else
            ReinforcementSavePointDatas[index] = new SavePointReinforcementData(guid, type);
    }

    /// <summary>
    /// For an unknown id Find returns a default struct, whose type is None because None is the
    /// enum's zero value; None must stay first.
    /// </summary>
    public EReinforcementType GetSavePointReinforcement(string? guid) =>
        ReinforcementSavePointDatas.Find(entry => entry.SavePointGUID == guid).ReinforcementType;

    /// <summary>Digs a grave, at the cost of the oldest one when there would be too many.</summary>
    public PlayerGraveData AddGrave(out bool replacedOldGrave, Vector2 position, int bonePowder)
    {
        var grave = new PlayerGraveData { Position = position, BonePowder = bonePowder };
        PlayerGraves.Add(grave);
        // Raised before the limit is applied, so a listener may briefly see one grave more than
        // allowed.
        OnGraveAdded?.Invoke(grave);

        // At most one grave goes per call. With a limit of 3, the fourth grave makes the count 4
        // and the one at index 0, the oldest, is deleted.
        replacedOldGrave = PlayerGraves.Count > Settings.MaxPlayerGraves;
        if (replacedOldGrave)
            DeleteGrave(PlayerGraves[0]);
        return grave;
    }

    /// <summary>
    /// The grave is matched by reference, so pass the object from the list, not an equal copy. The
    /// event follows whether or not it was found.
    /// </summary>
    public void DeleteGrave(PlayerGraveData grave)
    {
        PlayerGraves.Remove(grave);
        OnGraveRemoved?.Invoke(grave);
    }

    /// <summary>
    /// The mark is a struct, so the caller gets a copy; changing it does not move the mark on the
    /// map.
    /// </summary>
    public MapCustomMark AddMapCustomMark(Vector2 position)
    {
        MapCustomMarks.Add(new MapCustomMark(position));
        return MapCustomMarks[^1];
    }

    /// <summary>
    /// Marks are equal when their positions are, so this removes the first one at that position.
    /// </summary>
    public void RemoveMapCustomMark(MapCustomMark mark) => MapCustomMarks.Remove(mark);

    public bool GetIsMapAreaDiscovered(int index) => DiscoveredMapAreas.Contains(index);

    /// <summary>
    /// The check keeps each index in the list once; a repeat is only logged.
    /// </summary>
    public void SetMapAreaDiscovered(int index)
    {
        if (GetIsMapAreaDiscovered(index))
        {
            Log.Info($"WorldData::SetMapAreaDiscovered({index}) - this index is already discovered");
            return;
        }
        Log.Info($"WorldData::SetMapAreaDiscovered({index}) - unlocking map area");
        DiscoveredMapAreas.Add(index);
    }

    public sealed class PlayerGraveData
    {
        public Vector2 Position;
        public int BonePowder;
        public int DarkAether;
    }

    public record struct SavePointReinforcementData(string SavePointGUID, EReinforcementType ReinforcementType);

    public record struct MapCustomMark(Vector2 PositionWorldSpace);
}
