namespace UmbrawakeUI;

/// <summary>Something on the map that draws the crosshair to itself.</summary>
public abstract class MapElement : Component
{
    public float MagnetRadius { get; set; }

    /// <summary>1 at the element, falling to 0 at the magnet's radius.</summary>
    public float GetProximity(Vector2 point) =>
        MathUtil.InverseLerp(MagnetRadius, 0f, Vector2.Distance(point, Owner.LocalPosition));
}

/// <summary>A mark that the player has placed.</summary>
public sealed class MapCustomMark : MapElement
{
    public WorldData.MapCustomMark MarkInfo { get; set; }
}

/// <summary>Where a grave holds lost bone powder.</summary>
public sealed class MapGraveIndicator : MapElement
{
    public WorldData.PlayerGraveData? GraveInfo { get; set; }
}

/// <summary>An unlocked save point, with a sign if the doppelganger waits there.</summary>
public sealed class MapSaveIndicator : MapElement
{
    /// <summary>Mark shown while the hero's second body waits at the mirror.</summary>
    [Authored] private SceneObject _doppelIndicator = null!;

    public SavePointInfo Info { get; private set; }

    public void Init(SavePointInfo info)
    {
        Info = info;
        _doppelIndicator.SetActive(SavesHandler.ActiveSave.PlayerData.GetEvilCloneActiveForGUID(info.GUID));
    }
}
