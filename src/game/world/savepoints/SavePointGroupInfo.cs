namespace Umbrawake.World;

/// <summary>Mirrors that the travel picker lists under one heading.</summary>
public sealed class SavePointGroupInfo
{
    /// <summary>Term of the group's name in the travel list.</summary>
    [Term] public string GroupName = "";
    /// <summary>Ids of the mirrors in the group.</summary>
    public string[] SavePointGUIDs = [];
}
