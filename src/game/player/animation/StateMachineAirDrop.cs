namespace Umbrawake.Player;

/// <summary>Gives the hero normal gravity back however the air drop ends.</summary>
public sealed class StateMachineAirDrop : StateBehaviour
{
    private PlayerPawn? _pawn;

    public override void OnStateExit(Animator animator) => (_pawn ??= animator.Get<PlayerPawn>())?.SetGravity(1f);
}
