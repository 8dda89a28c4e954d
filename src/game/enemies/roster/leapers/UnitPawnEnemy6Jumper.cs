namespace Umbrawake.Enemies;

/// <summary>A leaper and nothing more.</summary>
public sealed class UnitPawnEnemy6Jumper : UnitPawnLeaper;
