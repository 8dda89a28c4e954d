namespace Umbrawake.Enemies;

/// <summary>A large shot that waits at its place above the Infant, then turns after the hero until it has flown past him.</summary>
public sealed class BossInfantHomingProjectile : HomingProjectile
{
    /// <summary>What is left where it bursts, if anything.</summary>
    [Authored] private SceneObject? _spawnOnDestroy;
    /// <summary>The picture hidden while it bursts.</summary>
    [Authored] private SpriteRenderer? _rendererDisableOnDestroy;

    // It flies on as it was when what it follows is gone, until its life is over.
    protected override bool EndsWithWhatItFollows => false;

    public override void DestroyThis()
    {
        if (!Enabled)
            return;

        Enabled = false;
        SetArmed(false);
        (_rb.Velocity, _rb.IsSimulated) = (Vector2.Zero, false);
        Owner.Destroy(LingerSeconds);
        if (_spawnOnDestroy.Exists())
            _spawnOnDestroy.CreateCopy(Position, null, 0f);
        _rendererDisableOnDestroy?.Enabled = false;
    }
}
