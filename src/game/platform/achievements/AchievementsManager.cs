/*
 * Turns game events into achievement progress. OnCreate fetches the settings and the backend, then
 * a routine begun in OnStart waits for the backend's data, refreshes the achievements and only
 * then subscribes to the game's events; kills, parries and stuns come in as direct calls instead.
 * Handlers reach the achievements by class through Tell, and each completion comes back here to
 * see whether the final achievement is due. OnDisable removes the subscriptions and resets the
 * shared backend.
 */
using static Umbrawake.Foundation.Constants.PlayerRelated;
using static Umbrawake.Foundation.Constants.Progression;

namespace Umbrawake.Platform;

/// <summary>Tells the achievements what happens in the game, from when the platform has said how far each has come.</summary>
public sealed class AchievementsManager : Singleton<AchievementsManager>
{
    private AchievementSettingsSO _achievementSettingsSO = null!;
    private AchievementBase[] _allAchievements = [];
    private Dictionary<Type, List<AchievementBase>> _achievementsDictionary = [];
    private AchievementsControllerBase _achievementsController = null!;
    /// <summary>
    /// The save whose events were subscribed to, kept so that OnDisable unsubscribes from that same
    /// one even if another has become active. Null until the platform's data is in.
    /// </summary>
    private SaveData? _activeSave;

    public void EnemyDied(AchievementEnemyDeathBySource.EDamageType damageType)
    {
        // A kill while game input is off counts for neither rule.
        if (PlayerInputFacade.Instance.GameInputEnabled)
        {
            Tell<AchievementEnemyDeathBySource>(achievement => achievement.EnemyDied(damageType));
            Tell<AchievementKillsInTime>(achievement => achievement.EnemyDied());
        }
    }

    public void PlayerParried() => Count<AchievementParry>();

    public void UnitStunned(UnitPawn unit) => Count<AchievementEnemiesStunned>();

    public void UploadStats() => _achievementsController.UploadStats();

    public void ResetAchievements()
    {
        _achievementsController.ResetAchievements();
        UploadStats();

        // The next kill would otherwise write the old counts back.
        Array.ForEach(_allAchievements, achievement => achievement.RefreshData());
    }

    protected override void OnCreate()
    {
        RegisterSingleton(this);
        _achievementSettingsSO = AssetDatabaseSO.Instance.AchievementSettings;
        _achievementsDictionary = _achievementSettingsSO.AchievementsDict;
        _achievementsController = AchievementsControllerBase.Instance;
    }

    protected override void OnStart() => StartRoutine(CWaitForData());

    protected override void OnDisable()
    {
        Array.ForEach(_allAchievements, achievement => achievement.OnAchievementCompleted -= OnAchievementCompleted);
        // If this is disabled before the data came, there is no save and nothing was subscribed;
        // removing a handler that was never added does nothing.
        _activeSave?.WorldData.OnMoonhungerStateChanged -= OnMoonhungerChanged;
        _activeSave?.PlayerData.OnNewWeaponDiscovered -= OnWeaponDiscovered;
        _activeSave?.PlayerData.OnCollectibleDamageBonusCountChanged -= OnDamageUpgraded;
        _activeSave?.PlayerData.OnCollectibleHealthBonusCountChanged -= OnHealthUpgraded;
        PlayerInventory.OnItemPicked -= OnItemPicked;
        PlayerInventory.OnManaUpgradePicked -= OnManaUpgraded;
        PlayerInventory.OnAmuletEquipped -= OnAmuletEquipped;
        PlayerInventory.OnGlandsCurrentChanged -= OnGlandsChanged;
        // Uses Current with a null check, unlike the subscription, because the scene controller
        // may already be gone during teardown.
        SceneController.Current?.OnPlayerDeathCallback -= OnPlayerDied;
        AchievementsControllerBase.ResetInstance();
    }

    protected override void OnDestroy() => ResetInstance();

    private IEnumerator<Wait> CWaitForData()
    {
        // Looks again each frame, without a time limit. While the backend has no data, as without
        // Steam, none of the subscriptions below are made.
        while (!_achievementsController.AchievementDataInitialized)
            yield return Wait.Frame;

        Log.Info("Achievements data initalized. Updating local data");
        _allAchievements = _achievementSettingsSO.AchievementsArray;
        foreach (AchievementBase achievement in _allAchievements)
        {
            // The stored count must be loaded before events add to it: with 40 stored, the next
            // one writes 41, whereas an unloaded counter would write 1 over it.
            achievement.RefreshData();
            achievement.OnAchievementCompleted += OnAchievementCompleted;
        }

        _activeSave = SavesHandler.ActiveSave;
        _activeSave.WorldData.OnMoonhungerStateChanged += OnMoonhungerChanged;
        _activeSave.PlayerData.OnNewWeaponDiscovered += OnWeaponDiscovered;
        _activeSave.PlayerData.OnCollectibleDamageBonusCountChanged += OnDamageUpgraded;
        _activeSave.PlayerData.OnCollectibleHealthBonusCountChanged += OnHealthUpgraded;
        PlayerInventory.OnItemPicked += OnItemPicked;
        PlayerInventory.OnManaUpgradePicked += OnManaUpgraded;
        PlayerInventory.OnAmuletEquipped += OnAmuletEquipped;
        PlayerInventory.OnGlandsCurrentChanged += OnGlandsChanged;
        SceneController.Instance.OnPlayerDeathCallback += OnPlayerDied;
    }

    private void Tell<T>(Action<T> tell) where T : AchievementBase
    {
        // Looks up the exact class, so achievements of a class derived from T are not told. A rule
        // that no achievement uses is passed over quietly.
        if (_achievementsDictionary.TryGetValue(typeof(T), out List<AchievementBase>? achievements))
        {
            foreach (AchievementBase achievement in achievements)
                tell((T)achievement);
        }
    }

    /// <summary>
    /// Steps every achievement of the class together, so two of them with limits of 10 and 100 both
    /// advance on one event.
    /// </summary>
    private void Count<T>() where T : AchievementBase => Tell<T>(achievement => achievement.IncrementProgress(1));

    /// <summary>
    /// Skips the counter and completes outright. Calling it again is harmless, since
    /// CompleteAchievement returns early for one that is already complete.
    /// </summary>
    private void Complete<T>() where T : AchievementBase => Tell<T>(achievement => achievement.CompleteAchievement());

    private void OnMoonhungerChanged(bool previous, bool isOn)
    {
        if (isOn)
            Count<AchievementMoonhungerEnabled>();
        else
            Count<AchievementMoonhungerDisabled>();
    }

    private void OnWeaponDiscovered(EPlayerWeaponType weapon)
    {
        // Checks the total in the save rather than the weapon passed in, so weapons found in
        // earlier sessions count too.
        if (SavesHandler.ActiveSave.PlayerData.DiscoveredWeapons.Count >= WeaponTypesCount)
            Complete<AchievementWeaponDiscovered>();
    }

    private void OnItemPicked(PlayerItemBaseSO item) =>
        Tell<AchievementItemAcquired>(achievement => achievement.ItemPicked(item));

    private void OnDamageUpgraded(int level) => Upgraded(EPlayerUpgradeTypes.Damage, level);

    private void OnHealthUpgraded(int level) => Upgraded(EPlayerUpgradeTypes.Health, level);

    private void OnManaUpgraded(int level) => Upgraded(EPlayerUpgradeTypes.Mana, level);

    private void Upgraded(EPlayerUpgradeTypes type, int level) =>
        Tell<AchievementUpgrade>(achievement => achievement.UpgradePicked(type, level));

    private void OnAmuletEquipped(PlayerItemAmulet amulet, int slot)
    {
        // A null entry is an empty slot, so the rule is met once none is left, whichever slot was
        // just filled.
        if (!PlayerInventory.AmuletsEquipped.Contains(null))
            Complete<AchievementAmuletSlotsFull>();
    }

    private void OnGlandsChanged(int previous, int current) =>
        Tell<AchievementCurrencySpent>(achievement => achievement.CurrencyChanged(ECurrencyType.Gland, previous, current));

    private void OnPlayerDied(PlayerController player) => Count<AchievementPlayerDeaths>();

    private void OnAchievementCompleted(AchievementBase completed)
    {
        // Leaves one out for the final achievement itself: of 20, it falls due at 19. The one just
        // completed is already counted, as its flag is set before the event. Completing the final
        // one raises the event again, but the second attempt returns early, which ends the
        // recursion.
        if (_allAchievements.Count(achievement => achievement.Completed) >= _allAchievements.Length - 1)
        {
            Log.Info("Completing last achievement");
            Complete<AchievementAllAchievements>();
        }
    }
}
