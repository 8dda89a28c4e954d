namespace Umbrawake.World;

/// <summary>One mirror of the world, as travel, the map and the save slots know it.</summary>
public record struct SavePointInfo()
{
    /// <summary>Term of the mirror's name in the travel list.</summary>
    [Term] public string Name = "";
    /// <summary>Id of the mirror, as its object gives it.</summary>
    public string GUID = "";
    /// <summary>Shading that the hero takes on when he arrives.</summary>
    public ShadingSettingsSO.EShadingChoice Shading;
    /// <summary>Where in the world, in units, the hero arrives.</summary>
    public Vector2 Position;
    /// <summary>Glands that the bone-powder reinforcement costs here.</summary>
    public int ReinforcementCostBP;
    /// <summary>Glands that the ichor reinforcement costs here.</summary>
    public int ReinforcementCostIchor;
    /// <summary>Bone powder that the gland reinforcement costs here.</summary>
    public int ReinforcementCostGland;

    public readonly Vector2 PositionTeleport => Position + Constants.PlayerRelated.SavePointTeleportOffset;

    public readonly string NameLocalized => Name.ToLocalized();
}
