namespace Umbrawake.Enemies;

/// <summary>
/// Red Irma on foot. She fights as the hero's clone does, with his spells and his harpoon, heals when she is struck hard and fast,
/// and calls the moon down to shield her. She is never killed: the arena holds her at one hit point and ends the stage there. The
/// shadow of the braker phase is made of the same parts, and dies as anything does.
/// </summary>
public sealed partial class UnitControllerBossIrma1 : UnitController, INamedBoss
{

    /// <summary>This much damage within <see cref="_damageReceiveForHealTime"/> seconds makes her want to heal.</summary>
    [Authored] private int _damageReceiveForHeal;
    /// <summary>Seconds within which the damage that makes her heal must be taken.</summary>
    [Authored] private float _damageReceiveForHealTime;
    /// <summary>Health that each tick of her heal restores.</summary>
    [Authored] private float _healTickValue;
    /// <summary>Most seconds that she heals for.</summary>
    [Authored] private float _healMaxDuration;

    private HealthEntityDoppelganger _healthEntityDoppelganger = null!;
    private UnitPawnBossIrma1 _unitPawnIrma1 = null!;
    private CloneHeal _heal = null!;
    private bool _moonArmorActive;

    public event Action? OnMoonArmorTriggered;

    public Constants.EBossNames BossName => Constants.EBossNames.RedIrma1;
    public bool IsHealing => _heal.IsHealing;
    public bool IsMoonArmorActive => _moonArmorActive;
    public bool IsMerging { get; private set; }
    public UnitPawnBossIrma1 PawnIrma1 => _unitPawnIrma1;

    public void SetMoonArmor(bool value, HealthEntity? armorHealthEntity)
    {
        // Written straight to the flag: the cooldown runs from now, and the pool is not told of a use that the graph never made.
        _moonArmorTimestamp?.Value = Clock.Game.Time;
        _unitPawnIrma1.SetMoonArmor(value, armorHealthEntity);
        _moonArmorActive = value;
        _repertoire?.Buffs.SetUnlocked(EBuffs.MoonArmor, !value && _moonArmorAllowed);
    }

    public void SetMerging(SceneObject moonTransform)
    {
        IsMerging = true;
        StopHealing();
        SetBehaviourActive(false);
        (_unitPawn.UnitAnimatorController as UnitAnimatorControllerBossIrma1)?.SetMerging();
        _unitPawnIrma1.SetMerging(moonTransform);
    }

    public void StopHealing() => _heal.Stop();

    public void OnAnimationCallbackHealStarted() => _heal.Start();

    public void OnAnimationCallbackHealTick() => _heal.Tick();

    protected override void OnCreate()
    {
        base.OnCreate();
        _unitPawnIrma1 = Require<UnitPawnBossIrma1>();
        _healthEntityDoppelganger = Require<HealthEntityDoppelganger>();
        _heal = new CloneHeal(this, _healthEntity, _healthEntityDoppelganger, _healTickValue, _healMaxDuration);
        _healthEntityDoppelganger.Setup(_damageReceiveForHeal, _damageReceiveForHealTime);
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (_behaviourInstance is { } behaviour)
            SetUpRepertoire(behaviour);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        _heal.Update();
        RefillRepertoire();
    }

    protected override void OnHealthEntityDeath(int deathAnimationIndex)
    {
        ForgetRepertoire();
        base.OnHealthEntityDeath(deathAnimationIndex);
    }

    protected override void OnDestroy()
    {
        _heal.Forget();
        base.OnDestroy();
        ForgetRepertoire();
    }
}
