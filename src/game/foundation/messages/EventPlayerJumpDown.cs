namespace Umbrawake.Foundation;

/// <summary>Asks the session to let the hero fall through one-way ground for a moment.</summary>
public sealed class EventPlayerJumpDown : EventMessage;
