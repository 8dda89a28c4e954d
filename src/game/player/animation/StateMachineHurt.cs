namespace Umbrawake.Player;

/// <summary>Makes the hero immune for as long as its state plays.</summary>
public sealed class StateMachineHurt : StateBehaviour
{
    private HealthEntityPlayer? _health;

    public override void OnStateEnter(Animator animator) =>
        (_health ??= animator.Get<HealthEntityPlayer>())?.IgnoreDamageRetain();

    public override void OnStateExit(Animator animator) => _health?.IgnoreDamageRelease();
}
