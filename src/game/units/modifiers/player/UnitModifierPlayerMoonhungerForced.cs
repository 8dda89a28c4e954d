namespace Umbrawake.Units;

/// <summary>Keeps the world in moonhunger.</summary>
public sealed class UnitModifierPlayerMoonhungerForced : UnitModifierBase;
