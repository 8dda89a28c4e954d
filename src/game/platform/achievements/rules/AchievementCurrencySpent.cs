namespace Umbrawake.Platform;

/// <summary>Counts how much of one currency has left the purse.</summary>
public sealed class AchievementCurrencySpent : AchievementBase
{
    /// <summary>Currency whose spending counts.</summary>
    [Authored] private Constants.Progression.ECurrencyType _currencyType;

    public void CurrencyChanged(Constants.Progression.ECurrencyType type, int previous, int current)
    {
        if (type == _currencyType && current < previous)
            IncrementProgress(previous - current);
    }
}
