namespace Umbrawake.Enemies;

/// <summary>Health that remembers recent hits, and says when they add up to a limit. Bosses answer that with a special move.</summary>
public abstract class HealthEntityRetaining : HealthEntity
{
    private const float _checkInterval = 0.5f;

    /// <summary>Damage that, taken within the retention time, makes the boss answer with its special move.</summary>
    [Authored] private int _damageLimit;
    /// <summary>Seconds for which a hit counts towards the damage limit.</summary>
    [Authored] private float _retentionTime;

    private readonly Queue<DamageRetained> _stackedDamage = [];
    private int _stackedDamageTotal;
    private float _nextCheckInterval;

    public event Action? OnDamageLimitAchieved;

    public bool ShouldIgnoreDamageRetaining { get; set; }

    public void Setup(int damageLimit, float retentionTime) => (_damageLimit, _retentionTime) = (damageLimit, retentionTime);

    /// <summary>A hit counts in full even when it is ignored, and always as a plain one.</summary>
    public override void TakeDamage(
        float damage, DamagingTrigger? sender, out bool wasKillingBlow, int deathAnimationIndex = 0,
        bool isCrit = false, bool isPoison = false, bool isEffect = false)
    {
        base.TakeDamage(damage, sender, out wasKillingBlow, deathAnimationIndex, isCrit);
        OnDamageTaken(sender);
        if (!ShouldIgnoreDamageRetaining)
            Retain((int)damage);
    }

    /// <summary>After the hit has landed, before it is counted.</summary>
    protected virtual void OnDamageTaken(DamagingTrigger? sender)
    {
    }

    protected override void OnUpdate()
    {
        if (Clock.Game.Time <= _nextCheckInterval)
            return;

        _nextCheckInterval += _checkInterval;
        while (_stackedDamage.TryPeek(out DamageRetained oldest) && oldest.DamageExpireTime <= Clock.Game.Time)
            _stackedDamageTotal -= _stackedDamage.Dequeue().DamageAmount;
    }

    private void Retain(int amount)
    {
        if (_stackedDamageTotal + amount < _damageLimit)
        {
            _stackedDamage.Enqueue(new DamageRetained(amount, Clock.Game.Time + _retentionTime));
            _stackedDamageTotal += amount;
            return;
        }

        _stackedDamage.Clear();
        _stackedDamageTotal = 0;
        OnDamageLimitAchieved?.Invoke();
    }

    private readonly record struct DamageRetained(int DamageAmount, float DamageExpireTime);
}
