namespace UmbrawakeUI;

/// <summary>A part of the map that appears when the player discovers it.</summary>
public sealed class MapArea(int index) : Component
{
    public MapArea() : this(0)
    {
    }

    public int Index => index;

    public bool IsDiscovered { get; private set; }

    /// <summary>The ways out of the area, each signed until the area behind it is discovered.</summary>
    public List<MapConnection> Connections { get; } = [];

    public List<MapPredefinedMarker> PredefinedMarkers { get; } = [];

    public void SetDiscovered(bool value)
    {
        IsDiscovered = value;
        Owner.SetActive(value);
        UpdatePredefinedMarkers();
    }

    public void UpdatePredefinedMarkers() => PredefinedMarkers.ForEach(marker => marker.Init());

    public void UpdateConnections() => Connections.ForEach(way => way.Transition.SetActive(!way.Target.IsDiscovered));

    public readonly record struct MapConnection(MapArea Target, SceneObject Transition);
}
