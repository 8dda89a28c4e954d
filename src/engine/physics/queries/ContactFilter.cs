/*
 * Accepts colliders whose owner's layer is in the mask, leaving out triggers unless asked for.
 */
namespace Umbrawake.Engine;

/// <summary>Which colliders a query reports.</summary>
public readonly record struct ContactFilter(LayerMask Mask, bool IncludesTriggers = false)
{
    public bool Accepts(Collider collider) => Mask.Contains(collider.Owner.Layer) && (IncludesTriggers || !collider.IsTrigger);
}
