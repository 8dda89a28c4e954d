namespace Umbrawake.Enemies;

/// <summary>
/// The moon come down to Irma in the first stage: it hovers at its idle point throwing orbs and needles and mending her, and flies
/// over her to shield her while her armour holds.
/// </summary>
public sealed class UnitControllerBossMoon1 : UnitController
{
    private const string k_armorActive = "_armorActive";

    private UnitPawnBossMoon1 _moonPawn = null!;
    private SceneObject? _posIdle;
    private SceneObject? _posArmor;
    private bool _armorActive;

    public bool IsArmorActive => _armorActive;
    public UnitPawnBossMoon1 MoonPawn => _moonPawn;

    public void Init(UnitControllerBossIrma1 irma, SceneObject posIdle, SceneObject posArmor)
    {
        _moonPawn.Init(irma);
        (_posIdle, _posArmor) = (posIdle, posArmor);
        SetFlyArmor(false, null);
    }

    public void SetFlyArmor(bool enabled, HealthEntity? armorHealthEntity)
    {
        _armorActive = enabled;
        RefreshFlight();
        _moonPawn.SetMoonArmor(enabled, armorHealthEntity);
        _behaviourInstance?.SetFlag(k_armorActive, enabled ? 1f : 0f);
    }

    /// <summary>Flies on to the point that it is bound for, which may have moved.</summary>
    public void RefreshFlight()
    {
        if ((_armorActive ? _posArmor : _posIdle) is { } point)
            SetMoveTarget(point.Position, UnitPawn.EMovementAvailabilityCheckType.None);
    }

    public void SetMerging()
    {
        SetBehaviourActive(false);
        _moonPawn.AbortAttacks();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _moonPawn = Require<UnitPawnBossMoon1>();
    }
}
