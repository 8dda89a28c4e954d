using Newtonsoft.Json;
using static UmbrawakeUI.AnnouncementsController;

namespace SaveSystem;

public sealed partial class BraveryData
{
    private const int FirstLoudLevel = 4;

    /// <summary>Raised with the points and the points that the next level needs.</summary>
    public event Action<int, int>? OnPointsChanged;

    /// <summary>Raised with the level and the picks left.</summary>
    public event Action<int, int>? OnLevelChanged;

    /// <summary>Raised with the bonus's effect and its position among the active ones.</summary>
    public event Action<UnitModifierBase, int>? OnBonusAdded;

    [JsonIgnore] public int BraveryPointsToNextLevel => Settings.BraveryPointsPerLevel[BraveryLevel];

    private static CloningSystemSettingSO Settings => AssetDatabaseSO.Instance.CloningSystemSettings;

    public void AddPoints(int points)
    {
        if (!SceneController.Instance.PlayingAsOriginal
            || BraveryLevel >= Settings.BraveryMaxLevel
            || !TutorialController.Instance.BraverySystemActive)
        {
            return;
        }

        BraveryPoints += points;
        if (BraveryPoints >= BraveryPointsToNextLevel)
            GoToNextLevel();
        else
            OnPointsChanged?.Invoke(BraveryPoints, BraveryPointsToNextLevel);
    }

    /// <summary>Spends a pick on the bonus at that index of the catalogue.</summary>
    public void ApplyBonus(int index)
    {
        UnitModifierBase effect = Settings.BraveryBonusEffects[index].Effect;
        BraveryPointsLeftToUse--;
        BraveryBonusesActive.Add(index);
        SceneController.PlayerModifiers?.RegisterModifierSelf(effect);
        OnBonusAdded?.Invoke(effect, BraveryBonusesActive.Count - 1);
        if (BraveryPointsLeftToUse > 0)
            GenerateNewRandomPicks();
    }

    /// <summary>Takes bravery away. Moonblessed bonuses survive a death, each worth a level, and lose their blessing.</summary>
    public void ResetBravery(bool dueToDeath)
    {
        for (int position = BraveryBonusesActive.Count - 1; position >= 0; position--)
        {
            if (!dueToDeath || !MoonblessedActiveBonuses.Contains(position))
                BraveryBonusesActive.RemoveAt(position);
        }
        MoonblessedActiveBonuses.Clear();
        BraveryLevel = BraveryBonusesActive.Count;
        BraveryPoints = 0;
        BraveryPointsLeftToUse = 0;
        RaiseLevelChanged();
    }

    /// <summary>Offers different bonuses that can still be stacked, as far as there are any.</summary>
    public void GenerateNewRandomPicks()
    {
        // A level is gained in a fight: loops, as LINQ over numbers would be compiled then.
        CloningSystemSettingSO.BraveryBonusPair[] catalogue = Settings.BraveryBonusEffects;
        List<int> candidates = [];
        for (int index = 0; index < catalogue.Length; index++)
        {
            int taken = 0;
            foreach (int active in BraveryBonusesActive)
                taken += active == index ? 1 : 0;
            if (taken < catalogue[index].MaxStacks)
                candidates.Add(index);
        }
        for (int slot = 0; slot < BraveryBonusesAvailableToLearn.Length; slot++)
        {
            int offer = candidates.Count > 0 ? Rng.Pick(candidates) : NoOffer;
            candidates.Remove(offer);
            BraveryBonusesAvailableToLearn[slot] = offer;
        }
    }

    private void GoToNextLevel()
    {
        float blessingChance = Settings.BraveryMoonblessingChancePerLevel[BraveryLevel];
        Log.Info($"chance to moonbless: {blessingChance}");
        BraveryLevel++;
        BraveryPoints = 0;
        BraveryPointsLeftToUse++;
        Log.Info($"bravery new level: {BraveryLevel}");

        TryMoonblessing(blessingChance);

        // Offers that are still waiting for an earlier pick stay as they are.
        if (BraveryPointsLeftToUse == 1)
            GenerateNewRandomPicks();
        RaiseLevelChanged();
        AnnounceLevel();
    }

    private void TryMoonblessing(float chance)
    {
        List<int> unblessed = [];
        for (int position = 0; position < BraveryBonusesActive.Count; position++)
        {
            if (!MoonblessedActiveBonuses.Contains(position))
                unblessed.Add(position);
        }
        if (unblessed.Count > 0 && Rng.Chance(chance))
        {
            MoonblessedActiveBonuses.Add(Rng.Pick(unblessed));
            Log.Info($"moonblessed index: {MoonblessedActiveBonuses[^1]}");
        }
    }

    private void RaiseLevelChanged()
    {
        OnLevelChanged?.Invoke(BraveryLevel, BraveryPointsLeftToUse);
        OnPointsChanged?.Invoke(BraveryPoints, BraveryPointsToNextLevel);
    }

    private void AnnounceLevel()
    {
        Hud.Announce(BraveryLevel < FirstLoudLevel ? EAnnouncementType.BraveryLevelUp : EAnnouncementType.BraveryLevelUpLoud);
        if (BraveryLevel == Settings.MoonhungerBraveryLevelRequired
            && !SavesHandler.ActiveSave.WorldData.MoonhungerActive
            && SceneController.Instance.GetFlagsForFirstMoonhungerValidated())
        {
            Hud.Announce(EAnnouncementType.MoonThreatOn);
        }
    }
}
