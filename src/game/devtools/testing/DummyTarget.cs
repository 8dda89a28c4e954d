namespace Umbrawake.DevTools;

/// <summary>A training dummy: mends itself, and logs how long it takes from the first hit back to full health.</summary>
public sealed class DummyTarget : Component
{
    /// <summary>Health of the dummy.</summary>
    [Authored] private HealthEntity _healthEntity = null!;
    /// <summary>Health that it mends each second.</summary>
    [Authored] private float _healPerSecond = 5f;

    private bool _lastEventWasFullHealth = true;
    private float _timestampFirstHit;

    protected override void OnCreate() => _healthEntity.OnHealthChanged += (_, _, _, _, _) => OnHealthChanged();

    protected override void OnEnable() => StartRoutine(CRegenerate());

    private IEnumerator<Wait> CRegenerate()
    {
        while (!_healthEntity.IsDead)
        {
            yield return Wait.Seconds(1f);
            if (_healthEntity.CurrentHP < _healthEntity.MaxHP)
                _healthEntity.TakeHeal(_healPerSecond);
        }
    }

    private void OnHealthChanged()
    {
        bool isFull = _healthEntity.CurrentHP >= _healthEntity.MaxHP;
        if (isFull)
        {
            Log.Info($"Back to full health. Time passed: {Clock.Game.Time - _timestampFirstHit}");
        }
        else if (_lastEventWasFullHealth)
        {
            _timestampFirstHit = Clock.Game.Time;
            Log.Info("first hit");
        }
        _lastEventWasFullHealth = isFull;
    }
}
