/*
 * Keeps one combined delegate per action, so that TriggerAction reaches just the handlers
 * subscribed to that action, in the order they subscribed.
 */
using static Umbrawake.Foundation.Constants.PlayerRelated;

namespace Umbrawake.Player;

/// <summary>Tells lessons and other world triggers what the hero has just done.</summary>
public sealed class PlayerActionTracker : Component
{
    /// <summary>
    /// A value turns null when its last handler leaves, and triggering then does nothing, as for a
    /// missing key.
    /// </summary>
    private readonly Dictionary<EPlayerAction, Action<EPlayerAction>?> _actionDict = [];

    public void Subscribe(EPlayerAction type, Action<EPlayerAction> handler) =>
        _actionDict[type] = _actionDict.GetValueOrDefault(type) + handler;

    public void Unsubcribe(EPlayerAction type, Action<EPlayerAction> handler) =>
        _actionDict[type] = _actionDict.GetValueOrDefault(type) - handler;

    public void TriggerAction(EPlayerAction type) => _actionDict.GetValueOrDefault(type)?.Invoke(type);
}
