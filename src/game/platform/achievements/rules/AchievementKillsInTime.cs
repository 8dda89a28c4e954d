namespace Umbrawake.Platform;

/// <summary>Completes when enough kills in a row fall within a stretch of game time.</summary>
public sealed class AchievementKillsInTime : AchievementBase
{
    /// <summary>Seconds within which the kills must come.</summary>
    [Authored] private float _time = 3f;
    /// <summary>Kills needed within that time.</summary>
    [Authored] private int _amount = 5;

    private readonly Queue<float> _killTimes = new();

    public override void RefreshData()
    {
        base.RefreshData();
        _killTimes.Clear();
    }

    public void EnemyDied()
    {
        if (Completed)
            return;

        float now = Clock.Game.Time;
        _killTimes.Enqueue(now);
        if (_killTimes.Count == _amount && now < _killTimes.Dequeue() + _time)
        {
            CompleteAchievement();
            _killTimes.Clear();
        }
    }
}
