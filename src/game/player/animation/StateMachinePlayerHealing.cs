namespace Umbrawake.Player;

/// <summary>Keeps the healing glow and its sound up for as long as its state plays.</summary>
public sealed class StateMachinePlayerHealing : StateBehaviour
{
    private PlayerPawn? _pawn;

    public override void OnStateEnter(Animator animator) =>
        (_pawn ??= animator.Get<PlayerPawn>())?.SetIsDoingHealingAnimation(true);

    public override void OnStateExit(Animator animator) => _pawn?.SetIsDoingHealingAnimation(false);
}
