namespace Umbrawake.Enemies;

/// <summary>Once enraged, it springs away far more often.</summary>
public sealed class UnitControllerEnemy18_Warlord : UnitController
{
    public const string k_cooldownKey = "dashCooldown";

    /// <summary>Seconds between two springs once he is enraged, written to the behaviour's <c>dashCooldown</c> flag.</summary>
    [Authored] private float _dashCooldownEnraged = 4f;

    private bool _wasEnraged;

    protected override void OnHealthChanged(
        float current, int total, float delta, HealthEntity.EHealthChangeType changeType, bool isCrit)
    {
        base.OnHealthChanged(current, total, delta, changeType, isCrit);
        if (_wasEnraged || !_isEnraged || _behaviourInstance is not { } behaviour)
            return;

        _wasEnraged = true;
        behaviour.SetFlag(k_cooldownKey, _dashCooldownEnraged);
    }
}
