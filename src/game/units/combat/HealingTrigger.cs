/*
 * A collider that enters goes through the base's TryActivate, which checks layer and repeats, and
 * then to SendHeal, which has the receiver apply the heal before listeners and the sound follow.
 */
namespace Umbrawake.Units;

/// <summary>An area that heals the hurtboxes it touches.</summary>
public class HealingTrigger : ReceiverTrigger
{
    /// <summary>What touching it heals.</summary>
    [Authored] protected HealingTriggerProperties _properties;
    /// <summary>Sound played on whoever it heals.</summary>
    [Authored, SoundId] protected string? _healSoundID;

    /// <summary>
    /// Carries the configured HealAmount, not the health actually gained.
    /// </summary>
    public event Action<HealingTrigger, DamageReceiver, int>? OnHealedSomething;

    /// <summary>
    /// A struct, so callers get a copy; OverrideHeal changes the real amount.
    /// </summary>
    public HealingTriggerProperties Properties => _properties;
    public List<UnitModifierBase> ModifiersToApply => _modifiersToApply;

    public void OverrideHeal(int newHeal) => _properties.HealAmount = newHeal;

    /// <summary>
    /// Calling this directly skips the layer and once-per-activation checks, which only
    /// OnTriggerEnter makes.
    /// </summary>
    public virtual void SendHeal(DamageReceiver? receiver)
    {
        if (!receiver.Exists())
        {
            Log.Warning("HealingTrigger::SendHeal() - receiver is null");
            return;
        }
        if (receiver.IsDead)
            return;

        ShakeIf(EShakeTriggerOptions.OnHitOnly);
        receiver.ApplyHeal(this);
        OnHealedSomething?.Invoke(this, receiver, _properties.HealAmount);
        if (receiver.UnitPawn is { } pawn)
            Audio.PlayAndForgetAt(_healSoundID, pawn.BehaviourRaycastTarget.Position);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // The dead are turned away before TryActivate, so they don't use up their one turn.
        if (other.Get<DamageReceiver>() is { IsDead: false } receiver && TryActivate(receiver))
            SendHeal(receiver);
    }
}

public struct HealingTriggerProperties
{
    /// <summary>Health that it gives.</summary>
    public int HealAmount;
}
