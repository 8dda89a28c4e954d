namespace Umbrawake.Enemies;

/// <summary>The doppelganger's health. Its controller sets the limit, and answers a burst of damage by healing.</summary>
public sealed class HealthEntityDoppelganger : HealthEntityRetaining;
