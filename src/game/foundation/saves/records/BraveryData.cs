namespace SaveSystem;

/// <summary>Bravery: kills earn points, points earn levels, each level buys a bonus, and death takes it all back.</summary>
public sealed partial class BraveryData
{
    public const int NoOffer = -1;

    public int BraveryLevel;
    public int BraveryPoints;

    /// <summary>Bonus picks not yet spent.</summary>
    public int BraveryPointsLeftToUse;

    /// <summary>The bonuses on offer, as indices into <see cref="CloningSystemSettingSO.BraveryBonusEffects"/>.</summary>
    public int[] BraveryBonusesAvailableToLearn = [NoOffer, NoOffer, NoOffer];
    public List<int> BraveryBonusesActive = [];

    /// <summary>The positions within <see cref="BraveryBonusesActive"/> that survive the next death.</summary>
    public List<int> MoonblessedActiveBonuses = [];
}
