namespace Umbrawake.Foundation;

/// <summary>Sent when the hero's health reaches zero.</summary>
public sealed class EventPlayerDeath(PlayerController playerController) : EventMessage
{
    public PlayerController PlayerController { get; } = playerController;
}
