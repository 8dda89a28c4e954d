namespace Umbrawake.Player;

/// <summary>Raises the dead of the nearest enemy graves.</summary>
public sealed class PlayerItemSpellReviveGraves : PlayerItemSpell
{
    /// <summary>Distance in units within which a grave must be, or the cast is refused.</summary>
    [Authored] private float _minDistanceToGrave = 2f;
    /// <summary>How many of the nearest graves are raised.</summary>
    [Authored] private int _spawnCount = 1;

    /// <summary>Units added to the reach on the action frame, for the caster having drifted since the cast was accepted.</summary>
    [Authored] private float _onActionAddRange = 0.32f;
    /// <summary>Ray that runs to each grave and raises its dead.</summary>
    [Authored] private Enemy12ReviveRay _reviveRayTemplate = null!;

    public override bool ValidateCanRun() => base.ValidateCanRun() && DemandGraveWithin(_minDistanceToGrave);

    public override void DoAction(PlayerPawn player)
    {
        base.DoAction(player);
        IEnumerable<UnitSpawnerGrave> chosen = UnitsHandler.Instance.ActiveSpawnerGraves
            .Where(grave => DistanceTo(grave) < _minDistanceToGrave + _onActionAddRange)
            .OrderBy(DistanceTo)
            .Take(_spawnCount);
        foreach (UnitSpawnerGrave grave in chosen)
            _reviveRayTemplate.CreateCopy(HeroAimPoint).Init(player, grave);
    }

    private static float DistanceTo(UnitSpawnerGrave grave) => Vector2.Distance(HeroAimPoint, grave.Position);
}
