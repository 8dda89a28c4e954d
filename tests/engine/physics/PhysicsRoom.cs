/*
 * Builds small physics scenes and notes the contact callbacks they give rise to. A test places
 * colliders and bodies with the builders, adds a TouchRecorder to the objects it watches, then
 * steps the world and compares what was recorded. Builders that set a layer do so through On,
 * which writes it to the component's owner, since filters go by the object's layer.
 */
namespace Umbrawake.Tests;

/// <summary>A world in which a frame is one physics step, with builders for what stands in it.</summary>
internal sealed class PhysicsRoom : TestWorld
{
    public const float Tile = 0.32f;

    public PhysicsRoom() => FrameSeconds = Clock.PhysicsStep;

    public static ContactFilter Level => new(LayerMask.Of("Ground"));

    public BoxCollider Block(Rect area, string layer = "Ground") =>
        On(layer, Add(new BoxCollider { Size = area.Size }, area.Center));

    /// <summary>
    /// The outline is the area's four corners in order around it, so the object itself is given no
    /// position, unlike Block.
    /// </summary>
    public OutlineCollider Terrain(Rect area) => On("Ground", Add(new OutlineCollider
    {
        Loops = [[area.Min, new Vector2(area.MaxX, area.Y), area.Max, new Vector2(area.X, area.MaxY)]],
    }));

    public BoxCollider Zone(Vector2 center, SceneObject? parent = null) =>
        Add(new BoxCollider { IsTrigger = true, Size = new Vector2(0.5f) }, center, parent);

    /// <summary>A frictionless upright box with its origin at its feet.</summary>
    public Rigidbody Walker(Vector2 feet)
    {
        Rigidbody body = On("Enemy", Add(new Rigidbody { Mass = 10f }, feet));
        // An offset of half the height, 0.3 of 0.6, puts the box's bottom at the owner's origin.
        body.Owner.Add(new BoxCollider { Size = new Vector2(0.2f, 0.6f), Offset = new Vector2(0f, 0.3f), Friction = 0f });
        return body;
    }

    private static T On<T>(string layer, T component) where T : Component
    {
        component.Owner.Layer = Layers.IndexOf(layer);
        return component;
    }
}

internal sealed class TouchRecorder : Component
{
    public List<string> Events { get; } = [];
    /// <summary>
    /// Counted apart from Events, whose contents then do not depend on how many steps a contact
    /// lasts.
    /// </summary>
    public int Stays { get; private set; }
    public Action<Collider>? Entered { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        Events.Add("enter");
        Entered?.Invoke(other);
    }

    protected override void OnTriggerStay(Collider other) => Stays++;

    protected override void OnTriggerExit(Collider other) => Events.Add("exit");

    protected override void OnCollisionEnter(Collision collision) => Events.Add("hit");

    protected override void OnCollisionStay(Collision collision) => Stays++;

    protected override void OnCollisionExit(Collision collision) => Events.Add("part");
}
