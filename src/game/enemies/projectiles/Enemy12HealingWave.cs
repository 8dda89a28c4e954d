namespace Umbrawake.Enemies;

/// <summary>Marks the Priest's wave. What it heals and whom it sears are the hitboxes of its template.</summary>
public sealed class Enemy12HealingWave : ProjectileBase;
