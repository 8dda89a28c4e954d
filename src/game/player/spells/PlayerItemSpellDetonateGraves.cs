namespace Umbrawake.Player;

/// <summary>Blows up the enemy graves around the caster, the nearest first.</summary>
public sealed class PlayerItemSpellDetonateGraves : PlayerItemSpell
{
    private const float FuseSeconds = 0.5f;
    private const float FuseSecondsPerUnit = 0.25f;

    /// <summary>Distance in units from the caster within which enemy graves blow up; with none there the cast is refused.</summary>
    [Authored] private float _range = 4f;
    /// <summary>Ray that runs to each grave and blows it up.</summary>
    [Authored] private GraveDetonateRay _detonateRayTemplate = null!;

    public override bool ValidateCanRun() => base.ValidateCanRun() && DemandGraveWithin(_range);

    public override void DoAction(PlayerPawn player)
    {
        base.DoAction(player);
        foreach (UnitSpawnerGrave grave in UnitsHandler.Instance.ActiveSpawnerGraves)
        {
            float distance = Vector2.Distance(HeroAimPoint, grave.Position);
            if (distance < _range)
                _detonateRayTemplate.CreateCopy(HeroAimPoint).Init(player, grave, FuseSeconds + distance * FuseSecondsPerUnit);
        }
    }
}
