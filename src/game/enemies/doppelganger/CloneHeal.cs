namespace Umbrawake.Enemies;

/// <summary>
/// The heal of a fighter made after the hero, the clone and Red Irma: a hard, fast run of blows makes it want to heal, its clip
/// starts the heal and ticks it, and the heal ends when it is whole or its time is up. While it heals, blows are not counted
/// toward the next one.
/// </summary>
public sealed class CloneHeal
{
    private const string k_shouldDoHeal = "shouldDoHeal";
    private const string k_stopHeal = "stopHeal";

    private readonly UnitController _unit;
    private readonly HealthEntity _health;
    private readonly HealthEntityDoppelganger _retaining;
    private readonly float _tickValue;
    private readonly float _maxDuration;
    private float _endTime;

    public CloneHeal(UnitController unit, HealthEntity health, HealthEntityDoppelganger retaining, float tickValue, float maxDuration)
    {
        (_unit, _health, _retaining, _tickValue, _maxDuration) = (unit, health, retaining, tickValue, maxDuration);
        retaining.OnDamageLimitAchieved += Request;
    }

    public bool IsHealing { get; private set; }

    public void Start()
    {
        IsHealing = true;
        _endTime = Clock.Game.Time + _maxDuration;
        _retaining.ShouldIgnoreDamageRetaining = true;
        _unit.BehaviourInstance?.SetFlag(k_shouldDoHeal, 0f);

        // A heal that was interrupted never used up its trigger, which would end this one at once.
        _unit.UnitPawn.UnitAnimatorController.SetTrigger(k_stopHeal, false);
    }

    public void Tick()
    {
        _health.TakeHeal(_tickValue);
        if (IsHealing && _health.CurrentHP >= _health.MaxHP)
            Stop();
    }

    public void Update()
    {
        if (IsHealing && Clock.Game.Time >= _endTime)
            Stop();
    }

    public void Stop()
    {
        if (!IsHealing)
            return;

        IsHealing = false;
        _unit.UnitPawn.UnitAnimatorController.SetTrigger(k_stopHeal, true);
        _retaining.ShouldIgnoreDamageRetaining = false;
    }

    /// <summary>Stops listening to the blows; for the unit's end.</summary>
    public void Forget() => _retaining.OnDamageLimitAchieved -= Request;

    private void Request() => _unit.BehaviourInstance?.SetFlag(k_shouldDoHeal, 1f);
}
