namespace Umbrawake.Enemies;

/// <summary>Once enraged, splits off a clone of itself, which does not outlive it.</summary>
public sealed class UnitControllerEnemy19_ElderMage : UnitControllerAirborne
{
    public const string k_shouldCreateClone = "shouldCreateClone";

    private const float CloneDeathDamage = 1000f;

    /// <summary>Clone that it splits off once enraged, and that dies with it; none, and it never splits.</summary>
    [Authored] private UnitControllerEnemy19_ElderMage? _cloneTemplate;
    /// <summary>Point where the clone appears, facing as it does.</summary>
    [Authored] private SceneObject _cloneSpawnPos = null!;

    /// <summary>A clone never splits again.</summary>
    [Authored] private bool _isClone;

    private UnitControllerEnemy19_ElderMage? _cloneInstance;

    public bool IsClone => _isClone;

    public UnitControllerEnemy19_ElderMage? CloneInstance => _cloneInstance;

    public void OnAnimationCallbackSummonClone()
    {
        if (_behaviourInstance is null || _cloneTemplate is null)
            return;

        UnitControllerEnemy19_ElderMage clone = _cloneTemplate.CreateCopy(_cloneSpawnPos.Position);
        clone._isClone = true;
        clone.UnitPawn.SetFlipLeft(IsFlipX, ignoreCheck: true);

        // It belongs to the caster's room, and goes when that is unloaded.
        clone.Owner.MoveToScene(Owner.Scene);
        _cloneInstance = clone;
        _behaviourInstance.SetFlag(k_shouldCreateClone, 0f);
    }

    protected override void EnableEnraged()
    {
        base.EnableEnraged();
        if (!_isClone)
            _behaviourInstance?.SetFlag(k_shouldCreateClone, 1f);
    }

    protected override void OnHealthEntityDeath(int deathAnimationIndex)
    {
        base.OnHealthEntityDeath(deathAnimationIndex);
        if (_cloneInstance.Exists() && !_cloneInstance.IsDead)
            _cloneInstance.HealthEntity.TakeDamage(CloneDeathDamage, null, out _, UnitPawn.BurstDeathIndex);
        _cloneInstance = null;
    }
}
