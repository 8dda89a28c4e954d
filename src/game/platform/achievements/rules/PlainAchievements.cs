namespace Umbrawake.Platform;

// The rules that need nothing but their class: AchievementsManager counts for them, or completes them.

/// <summary>Completes when every other achievement has.</summary>
public sealed class AchievementAllAchievements : AchievementBase;

/// <summary>Completes when an amulet goes into the last empty slot.</summary>
public sealed class AchievementAmuletSlotsFull : AchievementBase;

/// <summary>Counts bodies stunned, each once.</summary>
public sealed class AchievementEnemiesStunned : AchievementBase;

/// <summary>Completed by a scripted event.</summary>
public sealed class AchievementEventTriggered : AchievementBase;

/// <summary>Counts the times that the moon is stilled.</summary>
public sealed class AchievementMoonhungerDisabled : AchievementBase;

/// <summary>Counts the times that the moon is woken.</summary>
public sealed class AchievementMoonhungerEnabled : AchievementBase;

/// <summary>Counts successful parries.</summary>
public sealed class AchievementParry : AchievementBase;

/// <summary>Counts the hero's deaths.</summary>
public sealed class AchievementPlayerDeaths : AchievementBase;

/// <summary>Completes when every kind of weapon has been discovered.</summary>
public sealed class AchievementWeaponDiscovered : AchievementBase;
