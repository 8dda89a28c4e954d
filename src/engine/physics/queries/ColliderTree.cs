/*
 * Keeps colliders' bounding boxes in a dynamic tree and finds those near an area by box, not by
 * exact shape. Add returns the node that the caller must hand back to Move and Remove. Near sets
 * the filter and empties the shared list before the tree calls Collect for its candidates, so a
 * search must not start while another's result is in use.
 */
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Collision;

namespace Umbrawake.Engine;

/// <summary>Finds the colliders near a place, triggers and solids alike.</summary>
internal sealed class ColliderTree
{
    private readonly DynamicTree<Collider> _tree = new();
    private readonly List<Collider> _found = [];
    /// <summary>
    /// Held in a field so that a search does not allocate a delegate.
    /// </summary>
    private readonly BroadPhaseQueryCallback _collect;
    private ContactFilter _filter;

    public ColliderTree() => _collect = Collect;

    public int Add(Collider collider)
    {
        AABB bounds = BoundsOf(collider);
        int node = _tree.AddProxy(ref bounds);
        _tree.SetUserData(node, collider);
        return node;
    }

    public void Move(int node, Collider collider)
    {
        AABB bounds = BoundsOf(collider);
        // The default displacement predicts no further motion.
        _tree.MoveProxy(node, ref bounds, default);
    }

    public void Remove(int node) => _tree.RemoveProxy(node);

    /// <summary>The result is good until the next search.</summary>
    public ReadOnlySpan<Collider> Near(Vector2 min, Vector2 max, ContactFilter filter)
    {
        var bounds = new AABB(min.ToSolver(), max.ToSolver());
        _filter = filter;
        _found.Clear();
        _tree.Query(_collect, ref bounds);
        return CollectionsMarshal.AsSpan(_found);
    }

    private static AABB BoundsOf(Collider collider) => new(collider.Min.ToSolver(), collider.Max.ToSolver());

    private bool Collect(int node)
    {
        Collider collider = _tree.GetUserData(node);
        if (_filter.Accepts(collider))
            _found.Add(collider);
        // True lets the query go on to the remaining nodes.
        return true;
    }
}
