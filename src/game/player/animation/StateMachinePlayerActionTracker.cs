/*
 * Passes the actions authored on an animator state to the hero's PlayerActionTracker as the state
 * is entered or left, and so on to the tracker's subscribers.
 */
using static Umbrawake.Foundation.Constants.PlayerRelated;

namespace Umbrawake.Player;

/// <summary>Announces a player action as its state begins or ends.</summary>
public sealed class StateMachinePlayerActionTracker : StateBehaviour
{
    [Authored] private EPlayerAction _onEnterAction;
    [Authored] private EPlayerAction _onExitAction;

    private PlayerActionTracker? _tracker;

    public override void OnStateEnter(Animator animator) => Announce(animator, _onEnterAction);

    public override void OnStateExit(Animator animator) => Announce(animator, _onExitAction);

    private void Announce(Animator animator, EPlayerAction action)
    {
        // None skips even the lookup. The tracker is found on first need and then kept; without
        // one, nothing is announced.
        if (action != EPlayerAction.None)
            (_tracker ??= animator.Get<PlayerActionTracker>())?.TriggerAction(action);
    }
}
