namespace Umbrawake.Enemies;

/// <summary>Wanda's first form: a caster rooted to the floor, whose transformation into the second form ends the stage.</summary>
public sealed class UnitControllerBossWanda1 : UnitController, INamedBoss
{
    public event Action? OnTransformationDone;

    public Constants.EBossNames BossName => Constants.EBossNames.Wanda;

    public void OnAnimationCallbackTransformDone() => OnTransformationDone?.Invoke();

    protected override void OnStart()
    {
        base.OnStart();
        ScreenUIController.Instance.ShowUnitHealthbar(this, ((INamedBoss)this).ShownName);
    }
}

/// <summary>The first form's body, whose glowing overlay turns with it.</summary>
public sealed class UnitPawnWanda1 : UnitPawn
{
    /// <summary>Her shot along the floor.</summary>
    [Authored] private BossWanda1Projectile _projectileTemplate = null!;
    /// <summary>Where the shot leaves her.</summary>
    [Authored] private SceneObject _projectileShootPosition = null!;
    /// <summary>A look drawn over the body, turned with it.</summary>
    [Authored] private SpriteRenderer? _rendererOut;

    public void OnAnimationCallbackSpawnProjectile() =>
        _projectileTemplate.CreateCopy(_projectileShootPosition.Position).Init(IsFlipX);

    public override bool SetFlipLeft(bool newState, bool ignoreCheck = false)
    {
        bool applied = base.SetFlipLeft(newState, ignoreCheck);
        if (applied && _rendererOut is { } overlay)
            overlay.FlipX = IsFlipX;
        return applied;
    }
}
