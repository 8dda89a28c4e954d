namespace Umbrawake.Units;

/// <summary>A hitbox reaches a hurtbox only when their masks share one of these.</summary>
[Flags]
public enum EDamageReceiverLayer
{
    None = 0,
    Player = 1,
    Enemy = 2,
    Destructable = 4,
    Boss = 8,

    /// <summary>On a hitbox this also marks the damage as done by spikes.</summary>
    Spike = 16,

    Levers = 32,
    Projectiles = 64,
}
