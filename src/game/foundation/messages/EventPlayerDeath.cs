namespace Umbrawake.Foundation;

/// <summary>Sent when the hero's health reaches zero.</summary>
public sealed class EventPlayerDeath : EventMessage
{
    public required PlayerController PlayerController { get; init; }
}
