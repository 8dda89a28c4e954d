using static Umbrawake.Foundation.Constants.Progression;

namespace Umbrawake.Platform;

/// <summary>Completes when an upgrade reaches a level, or the highest that there is.</summary>
public sealed class AchievementUpgrade : AchievementBase
{
    /// <summary>Kind of lasting upgrade that counts.</summary>
    [Authored] private EPlayerUpgradeTypes _targetUpgradeType;
    /// <summary>Upgrades of that kind needed, or all there are when fewer.</summary>
    [Authored] private int _targetUpgradeLevel;

    private int Cap => _targetUpgradeType switch
    {
        EPlayerUpgradeTypes.Damage => MaxUpgradesDamage,
        EPlayerUpgradeTypes.Health => MaxUpgradesHealth,
        _ => MaxUpgradesMana,
    };

    public void UpgradePicked(EPlayerUpgradeTypes type, int level)
    {
        if (type == _targetUpgradeType && level >= Math.Min(Cap, _targetUpgradeLevel))
            CompleteAchievement();
    }
}
