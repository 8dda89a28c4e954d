namespace Umbrawake.Enemies;

/// <summary>Plants a mine on the ground where it stands, and none where there is no ground to hold it.</summary>
public sealed class UnitPawnEnemy13Minelayer : UnitPawn
{
    private const float RayRise = 0.2f;
    private const float RayLength = 0.4f;
    private const float MineDepth = -1.1f;

    /// <summary>Point beneath which the mine goes; none is laid unless the ground lies within 0.2 units below it.</summary>
    [Authored] private SceneObject _mineLayingPosition = null!;
    /// <summary>Mine that it lays, facing as it does.</summary>
    [Authored] private GroundMine _mineTemplate = null!;

    public void OnAnimationCallbackLayMine()
    {
        Vector2 from = _mineLayingPosition.Position + new Vector2(0f, RayRise);
        if (!Physics.Raycast(from, -Vector2.UnitY, RayLength, Constants.Physics.LevelCollisionsContactFilter, out RaycastHit hit))
        {
            Log.Warning("UnitPawnEnemy13Minelayer::OnAnimationCallbackLayMine() - Raycast failed to determine mine spawn position.");
            return;
        }

        GroundMine mine = _mineTemplate.CreateCopy(hit.Point, MineDepth);
        mine.Owner.Rotation = 0f;
        if (IsFlipX)
            mine.Owner.LocalScale = mine.Owner.LocalScale.WithX(-1f);
    }
}
