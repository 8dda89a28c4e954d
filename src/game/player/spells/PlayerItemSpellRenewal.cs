namespace Umbrawake.Player;

/// <summary>A healing spell; its effect object does the work.</summary>
public sealed class PlayerItemSpellRenewal : PlayerItemSpell;
