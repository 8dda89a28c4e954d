namespace Umbrawake.World;

/// <summary>One mirror of the world, as travel, the map and the save slots know it.</summary>
public record struct SavePointInfo()
{
    [Term] public string Name = "";
    public string GUID = "";
    public ShadingSettingsSO.EShadingChoice Shading;
    public Vector2 Position;
    public int ReinforcementCostBP;
    public int ReinforcementCostIchor;
    public int ReinforcementCostGland;

    public readonly Vector2 PositionTeleport => Position + Constants.PlayerRelated.SavePointTeleportOffset;

    public readonly string NameLocalized => Name.ToLocalized();
}
