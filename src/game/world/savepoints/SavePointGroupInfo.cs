namespace Umbrawake.World;

/// <summary>Mirrors that the travel picker lists under one heading.</summary>
public sealed class SavePointGroupInfo
{
    [Term] public string GroupName = "";
    public string[] SavePointGUIDs = [];
}
