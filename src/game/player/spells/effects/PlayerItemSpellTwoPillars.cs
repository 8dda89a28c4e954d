namespace Umbrawake.Player;

/// <summary>Settles a pillar on the ground beneath it.</summary>
public sealed class PlayerItemSpellTwoPillars : Component
{
    private const float GroundReach = 0.72f;

    protected override void OnEnable()
    {
        RaycastHit[] hits = Constants.Physics.RaycastHit2DPool;
        if (Physics.Raycast(Position, -Vector2.UnitY, GroundReach, Constants.Physics.LevelCollisionsContactFilter, hits) > 0)
        {
            Position = hits[0].Point;
        }
    }
}
