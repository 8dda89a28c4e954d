namespace Umbrawake.Platform;

/// <summary>Every achievement of the game.</summary>
public sealed class AchievementSettingsSO : DataAsset
{
    /// <summary>Every achievement, with its rule.</summary>
    [Authored] private List<AchievementBase> _achievements = [];

    private Dictionary<Type, List<AchievementBase>>? _achievementsDictionary;

    public AchievementBase[] AchievementsArray => [.. _achievements];

    /// <summary>The achievements of each rule, in the list's order.</summary>
    public Dictionary<Type, List<AchievementBase>> AchievementsDict => _achievementsDictionary ??=
        _achievements.GroupBy(achievement => achievement.GetType()).ToDictionary(rule => rule.Key, rule => rule.ToList());
}
