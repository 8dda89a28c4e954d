namespace Umbrawake.Platform;

/// <summary>One achievement. Its class is the rule by which it progresses; the platform remembers how far it has come.</summary>
public abstract class AchievementBase : DataAsset
{
    /// <summary>Id of the achievement on the store's side.</summary>
    [Authored] private string _idSteam = "";
    /// <summary>Count at which the achievement's progress shows as none.</summary>
    [Authored] private int _minValue;
    /// <summary>Count at which the achievement is complete.</summary>
    [Authored] private int _maxValue = 1;

    /// <summary>Empty for an achievement without a counter.</summary>
    [Authored] private string _statIdSteam = "";

    private int _currentValue;
    private bool _completed;

    public event Action<AchievementBase>? OnAchievementCompleted;

    public string ID_Steam => _idSteam;

    public string StatID_Steam => _statIdSteam;

    public int MinValue => _minValue;

    public int MaxValue => _maxValue;

    public int CurrentValue => _currentValue;

    public bool Completed => _completed;

    public float Progress01 =>
        _minValue == _maxValue ? 0f : Math.Clamp((float)(_currentValue - _minValue) / (_maxValue - _minValue), 0f, 1f);

    private static AchievementsControllerBase Backend => AchievementsControllerBase.Instance;

    public virtual void RefreshData()
    {
        _completed = Backend.GetIsAchievementCompleted(this);
        _currentValue = _completed ? _maxValue : Backend.GetAchievementStat(this);
    }

    public virtual void IncrementProgress(int amount)
    {
        if (_completed)
            return;

        _currentValue += amount;
        Backend.UpdateAchievementStat(this);
        if (Validate())
            CompleteAchievement();
    }

    public virtual bool Validate() => _currentValue >= _maxValue;

    public virtual void CompleteAchievement()
    {
        if (_completed)
            return;

        _completed = true;
        Backend.CompleteAchievement(this);
        OnAchievementCompleted?.Invoke(this);
    }
}
