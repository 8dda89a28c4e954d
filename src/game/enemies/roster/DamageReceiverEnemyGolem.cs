namespace Umbrawake.Enemies;

/// <summary>The golem's hurtbox, known by its type to what treats stone differently.</summary>
public sealed class DamageReceiverEnemyGolem : DamageReceiver;
