namespace Umbrawake.Player;

/// <summary>Settles a pillar on the ground beneath it.</summary>
public sealed class PlayerItemSpellTwoPillars : Component
{
    private const float GroundReach = 0.72f;

    protected override void OnEnable()
    {
        if (Physics.Raycast(Position, -Vector2.UnitY, GroundReach, Constants.Physics.LevelCollisionsContactFilter, out var hit))
            Position = hit.Point;
    }
}
