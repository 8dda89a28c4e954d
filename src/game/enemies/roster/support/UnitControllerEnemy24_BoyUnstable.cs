namespace Umbrawake.Enemies;

/// <summary>A summoned spark that bursts by the hero, or gutters out when its time is up. Only a few burn at once.</summary>
public sealed class UnitControllerEnemy24_BoyUnstable : UnitControllerAirborne
{
    /// <summary>Seconds of game time it lives; none when not above 0.</summary>
    [Authored] private float _autoKillTimer = -1f;

    private Routine? _autoKillTimerRoutine;

    /// <summary>Its attack ends in this: what is left of it after its blast flies apart.</summary>
    public void OnAnimationCallbackSacrifice() => _healthEntity.Die(UnitPawn.BurstDeathIndex);

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_autoKillTimer <= 0f || IsDead)
            return;

        _autoKillTimerRoutine = StartRoutine(CAutoKill());
        UnitsHandler.Current?.RegisterSummonedUnstableBoy(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopTimer();
    }

    protected override void OnHealthEntityDeath(int deathAnimationIndex)
    {
        base.OnHealthEntityDeath(deathAnimationIndex);
        StopTimer();
    }

    // Deactivation has already ended the routine by itself, so the handle says only that it was started.
    private void StopTimer()
    {
        if (_autoKillTimerRoutine is null)
            return;

        StopRoutine(ref _autoKillTimerRoutine);
        UnitsHandler.Current?.UnregisterSummonedUnstableBoy(this);
    }

    private IEnumerator<Wait> CAutoKill()
    {
        yield return Wait.Seconds(_autoKillTimer);
        _autoKillTimerRoutine = null;
        UnitsHandler.Current?.UnregisterSummonedUnstableBoy(this);
        if (!_healthEntity.IsDead)
            _healthEntity.Die(0);
    }
}
