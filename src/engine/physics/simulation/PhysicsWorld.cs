/*
 * Runs one physics step in a fixed order and keeps what its stages share: the rosters, the
 * collider tree, the layer table and the touches. Step refreshes the colliders, hands the bodies
 * to the solver, reads them back, refreshes again and lets Sweep cut short any step that ran
 * through a solid. Only then are contacts and overlaps collected, and callbacks run last, when
 * positions and touches are settled. Between steps, Along searches the same tree and Interpolate
 * places the drawing.
 */
namespace Umbrawake.Engine;

/// <summary>All bodies and colliders of a running game, and the step that moves them.</summary>
internal sealed class PhysicsWorld
{
    /// <summary>
    /// Row a holds the layers that layer a meets. Searches read just the searcher's row, so
    /// SetLayersMeet writes both.
    /// </summary>
    private readonly LayerMask[] _layersMet = new LayerMask[Layers.MaxCount];
    /// <summary>
    /// Holds the colliders with a non-empty Contacts list, each once, so that ForgetContacts need
    /// not visit the rest.
    /// </summary>
    private readonly List<Collider> _inContact = [];
    private int _lastId;

    public PhysicsWorld()
    {
        for (int a = 0; a < Layers.MaxCount; a++)
        {
            for (int b = 0; b < Layers.MaxCount; b++)
                _layersMet[a] = _layersMet[a].With(b, Settings.Meetings.Exists(group => group.Joins(a, b)));
        }
    }

    public PhysicsSettings Settings { get; } = Assets.Load<PhysicsSettings>(PhysicsSettings.ContentPath);
    public Roster<Rigidbody> Bodies { get; } = new();
    public Roster<Collider> Colliders { get; } = new();
    public List<Collider> StaleColliders { get; } = [];
    public ColliderTree Tree { get; } = new();
    public TouchTable Touches { get; } = new();
    public Solver Solver { get; } = new();

    /// <summary>
    /// The first id is 1. Ids put the two sides of a touch in order, so they must differ between
    /// colliders.
    /// </summary>
    public int NextId() => ++_lastId;

    public LayerMask LayersMetBy(int layer) => _layersMet[layer];

    public void SetLayersMeet(int a, int b, bool meet)
    {
        if (a < 0 || b < 0 || _layersMet[a].Contains(b) == meet)
            return;

        _layersMet[a] = _layersMet[a].With(b, meet);
        _layersMet[b] = _layersMet[b].With(a, meet);

        // Every pair that is affected has a member on the first layer.
        foreach (Collider collider in Colliders)
        {
            if (collider.Owner.Layer == a)
                collider.Invalidate();
        }
    }

    /// <summary>The colliders that a shape may meet on its way; good until the next search.</summary>
    public ReadOnlySpan<Collider> Along(in Convex shape, Vector2 way, ContactFilter filter)
    {
        RefreshStale();
        // The box grows only towards the way: (3, -1) raises the maximum x by 3 and lowers the
        // minimum y by 1.
        return Tree.Near(shape.Min + Vector2.Min(way, Vector2.Zero), shape.Max + Vector2.Max(way, Vector2.Zero), filter);
    }

    public void RefreshStale()
    {
        // Refresh must not add to or remove from this list, since a List throws when it changes
        // under foreach.
        foreach (Collider collider in StaleColliders)
            collider.Refresh();
        StaleColliders.Clear();
    }

    public void Step()
    {
        RefreshStale();
        RefreshColliders();
        foreach (Rigidbody body in Bodies)
            body.BeforeStep();

        Solver.Step();

        foreach (Rigidbody body in Bodies)
            body.AfterStep();
        // Sweep reads the colliders' pieces and the tree, which must first follow the bodies to
        // where the solver left them.
        RefreshColliders();
        foreach (Rigidbody body in Bodies)
            Sweep.StopAtSolids(body);

        // This raises the step number that Confirm stamps on touches, so it must precede both
        // ReportContacts and FindOverlaps.
        Touches.BeginStep();
        ForgetContacts();
        Solver.ReportContacts();
        FindOverlaps();
        Touches.Announce();
    }

    public void Interpolate()
    {
        float fraction = Clock.StepFraction;
        foreach (Rigidbody body in Bodies)
            body.Interpolate(fraction);
    }

    public void AddContact(Collider collider, Collision contact)
    {
        if (collider.Contacts.Count == 0)
            _inContact.Add(collider);
        collider.Contacts.Add(contact);
    }

    private void RefreshColliders()
    {
        foreach (Collider collider in Colliders)
            collider.Refresh();
    }

    private void ForgetContacts()
    {
        foreach (Collider collider in _inContact)
            collider.Contacts.Clear();
        _inContact.Clear();
    }

    // Only what has moved looks around; an overlap of two colliders at rest simply goes on.
    private void FindOverlaps()
    {
        foreach (Collider collider in Colliders)
        {
            if (!collider.HasMoved || !collider.IsPlaced)
                continue;

            var filter = new ContactFilter(_layersMet[collider.Owner.Layer], IncludesTriggers: true);
            foreach (Collider other in Tree.Near(collider.Min, collider.Max, filter))
            {
                // When both have moved, each finds the other, and the lower id takes the pair: of
                // 3 and 7, the search from 3 confirms it. The equal case keeps a collider from
                // meeting itself.
                bool isOthersTurn = other.HasMoved && other.Id <= collider.Id;
                bool isSameBody = collider.Body is not null && collider.Body == other.Body;
                if (!isOthersTurn && !isSameBody && (collider.IsTrigger || other.IsTrigger) && collider.Overlaps(other))
                    Touches.Confirm(collider, other, isSolid: false);
            }
        }

        // DropUnconfirmed still reads HasMoved, so the flags are cleared after it.
        Touches.DropUnconfirmed();
        foreach (Collider collider in Colliders)
            collider.HasMoved = false;
    }
}
