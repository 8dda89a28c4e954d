namespace Umbrawake.Engine;

/// <summary>Gravity and the table of layers that meet, from <c>content/engine/physics.yaml</c>.</summary>
public sealed class PhysicsSettings : DataAsset
{
    internal const string ContentPath = "engine/physics";

    public Vector2 Gravity = new(0f, -9.81f);

    public List<LayerGroup> Meetings = [];

    /// <summary>Each of these layers meets each of those, both ways round.</summary>
    public sealed class LayerGroup
    {
        public LayerMask These;
        public LayerMask Meet;

        internal bool Joins(int a, int b) => (These.Contains(a) && Meet.Contains(b)) || (These.Contains(b) && Meet.Contains(a));
    }
}
