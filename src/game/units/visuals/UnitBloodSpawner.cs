namespace Umbrawake.Units;

/// <summary>Leaves a splatter on the wall behind a unit that was hit, where there is a wall.</summary>
public sealed class UnitBloodSpawner : Component
{
    private const float DepthSpread = 0.1f;
    private const float SplatterReach = 0.2f;

    /// <summary>Distance in units from the unit within which blood lands.</summary>
    [Authored] private float _radius = 0.16f;

    public void SpawnBlood(bool flipX)
    {
        SpriteRenderer template = Rng.Cosmetic.Pick(AssetDatabaseSO.Instance.EnemyBloodSplatterTemplates);
        Vector2 place = Position + Rng.Cosmetic.InsideUnitCircle * _radius;
        float depth = template.Owner.Depth + Rng.Cosmetic.Range(-DepthSpread, DepthSpread);
        if (FitsOnWall(place))
            Spares.Copy(template.Owner, place, depth).Require<SpriteRenderer>().FlipX = flipX;
    }

    private static bool FitsOnWall(Vector2 place) =>
        ChunkLayout.HasWallBehind(place + new Vector2(-SplatterReach, SplatterReach))
        && ChunkLayout.HasWallBehind(place + new Vector2(SplatterReach, SplatterReach))
        && ChunkLayout.HasWallBehind(place - new Vector2(SplatterReach, 0f))
        && ChunkLayout.HasWallBehind(place + new Vector2(SplatterReach, 0f));
}
