namespace SaveSystem;

/// <summary>What one scene remembers: its flags, its dead and the pickups taken from it.</summary>
public sealed class LevelData(string sceneName)
{
    public string SceneName = sceneName;
    public FlagsContainer LevelFlags = new();

    /// <summary>Units that come back at the next rest or death.</summary>
    public List<string> DeadUnitsGUIDs = [];
    public List<string> DeadUnitsForeverGUIDs = [];
    public List<string> PickupGUIDs = [];

    public void SetUnitDead(string unitGUID, bool forever) => (forever ? DeadUnitsForeverGUIDs : DeadUnitsGUIDs).Add(unitGUID);

    public bool GetIsUnitDead(string unitGUID, out bool permanently)
    {
        permanently = DeadUnitsForeverGUIDs.Contains(unitGUID);
        return permanently || DeadUnitsGUIDs.Contains(unitGUID);
    }

    public void ResetUnitsDead() => DeadUnitsGUIDs.Clear();

    public void SetPickupUsed(string pickupGUID) => PickupGUIDs.Add(pickupGUID);

    public bool GetIsPickupUsed(string pickupGUID) => PickupGUIDs.Contains(pickupGUID);
}
