namespace Umbrawake.Engine;

/// <summary>
/// A shape that blocks or, as a trigger, notices. It moves with the nearest body on or above its object, if any.
/// </summary>
public abstract partial class Collider : Component, IWatchesOwner, ISparePart
{
    // Switched off, it ends all that it touched.
    bool ISparePart.IsReusable => true;

    bool ISparePart.EndsItsObject => false;

    /// <summary>A trigger reports what overlaps it and blocks nothing.</summary>
    [Authored]
    public bool IsTrigger { get; set => Change(ref field, value); }

    /// <summary>A level platform that carries what lands on it, and lets it pass from below and from the sides.</summary>
    [Authored]
    public bool IsOneWay { get; set; }

    [Authored]
    public Vector2 Offset { get; set => Change(ref field, value); }

    /// <summary>Two colliders rub with the geometric mean of their values, so 0 slides on everything.</summary>
    [Authored]
    public float Friction { get; set => Change(ref field, value); } = 0.4f;

    /// <summary>The share of the speed that a bounce gives back; the larger of two values counts.</summary>
    [Authored]
    public float Bounciness { get; set => Change(ref field, value); }

    /// <summary>The body that it moves with; known once it has taken part in a step or a query.</summary>
    public Rigidbody? Body { get; private set; }

    /// <summary>The upright box around it in the world. While it is switched off, that is the box it last had.</summary>
    public Rect Bounds
    {
        get
        {
            Refresh();
            return new Rect(Min, Max - Min);
        }
    }

    internal List<Touch> Touches => field ??= [];

    internal List<Collision> Contacts => field ??= [];

    /// <summary>Whether it overlapped or touched a collider on one of the layers at the latest step.</summary>
    public bool IsTouching(LayerMask layers)
    {
        foreach (Touch touch in Touches)
        {
            if (layers.Contains(touch.OtherThan(this).Owner.Layer))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Fills the buffer with the latest step's contacts, one for each surface, and returns their number. A one-way platform that
    /// is being passed is among them while its underside is what touches.
    /// </summary>
    public int GetContacts(ContactFilter filter, Span<Collision> contacts)
    {
        int count = 0;
        foreach (Collision contact in Contacts)
        {
            if (count < contacts.Length && contact.Other.IsPlaced && filter.Accepts(contact.Other))
                contacts[count++] = contact;
        }
        return count;
    }

    void IWatchesOwner.OnOwnerChanged() => Invalidate();

    protected override void OnEnable()
    {
        Physics.World.Colliders.Add(this);
        Invalidate();
    }

    protected override void OnDisable()
    {
        Physics.World.Colliders.Remove(this);
        Withdraw();
    }

    protected override void OnDestroy() => DropParked();

    /// <summary>Adds the shape's pieces, in the object's own space and without the offset.</summary>
    private protected abstract void Describe(List<Convex> pieces);

    /// <summary>For a shape whose pieces are only its outline: whether a point in the world lies within.</summary>
    private protected virtual bool Encloses(Vector2 point) => false;

    private protected void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        Invalidate();
    }
}
