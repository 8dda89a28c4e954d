namespace Umbrawake.Units;

/// <summary>Leaves a splatter on the wall behind a unit that was hit.</summary>
public sealed class UnitBloodSpawner : Component
{
    private const float DepthSpread = 0.1f;

    [Authored] private float _radius = 0.16f;

    /// <param name="useMask">Shows it only where a sprite mask says that there is a wall.</param>
    public void SpawnBlood(bool flipX, bool useMask)
    {
        SpriteRenderer template = Rng.Pick(AssetDatabaseSO.Instance.EnemyBloodSplatterTemplates);
        SpriteRenderer splatter = template.CreateCopy(
            Position + Rng.InsideUnitCircle * _radius, template.Owner.Depth + Rng.Range(-DepthSpread, DepthSpread));
        splatter.FlipX = flipX;
        if (useMask)
            splatter.Masking = EMaskInteraction.VisibleInside;
    }
}
