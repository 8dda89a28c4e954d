namespace Umbrawake.World;

/// <summary>The table of every mirror in the world.</summary>
public sealed class SavePointsDatabaseSO : DataAsset
{
    /// <summary>Every mirror that travel can reach.</summary>
    [Authored] private List<SavePointInfo> _savePointInfos = [];
    /// <summary>Groups of the travel list.</summary>
    [Authored] private List<SavePointGroupInfo> _savePointGroupInfos = [];
    /// <summary>Id of the hub's mirror, where the original body wakes after a sacrifice.</summary>
    [Authored] private string _hubID = "";
    /// <summary>Id of the mirror that the hub's lessons send the hero on to.</summary>
    [Authored] private string _postHubTutorialID = "";

    public string HubID => _hubID;

    public SavePointInfo HubSavePointInfo => Require(_hubID);

    /// <summary>Where the tutorial sends the player on leaving the hub.</summary>
    public SavePointInfo PostHubTutorialInfo => Require(_postHubTutorialID);

    public SavePointInfo[] AllSavePoints => [.. _savePointInfos];

    public SavePointGroupInfo[] AllSavePointGroups => [.. _savePointGroupInfos];

    public SavePointInfo? GetSavePointInfo(string? guid)
    {
        int index = _savePointInfos.FindIndex(info => info.GUID == guid);
        return index < 0 ? null : _savePointInfos[index];
    }

    /// <summary>Appends a mirror without costs, in place of any that had its GUID.</summary>
    public void AddNew(string guid, string name, ShadingSettingsSO.EShadingChoice shading, float x, float y)
    {
        foreach (SavePointInfo old in _savePointInfos.Where(info => info.GUID == guid).Reverse())
            Log.Info($"Save Point replaced: {old.GUID}-{old.Name}-{old.Position}");
        Remove(guid);
        _savePointInfos.Add(new SavePointInfo { GUID = guid, Name = name, Shading = shading, Position = new Vector2(x, y) });
    }

    public bool Remove(string guid) => _savePointInfos.RemoveAll(info => info.GUID == guid) > 0;

    private SavePointInfo Require(string guid) =>
        GetSavePointInfo(guid) ?? throw new InvalidOperationException($"The table of save points has no '{guid}'");
}
