namespace Umbrawake.Platform;

/// <summary>Completes when any of its items is picked up.</summary>
public sealed class AchievementItemAcquired : AchievementBase
{
    /// <summary>Items whose getting counts.</summary>
    [Authored] private List<PlayerItemBaseSO> _targets = [];

    public void ItemPicked(PlayerItemBaseSO item)
    {
        if (_targets.Contains(item))
            CompleteAchievement();
    }
}
