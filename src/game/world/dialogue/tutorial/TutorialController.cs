using static SaveSystem.WorldData;

namespace Umbrawake.World;

/// <summary>Owns the tutorial's stage, which is kept in the save, and shows its explanations at the right moments.</summary>
public sealed class TutorialController : Singleton<TutorialController>
{
    private const float BraveryCheckSeconds = 0.5f;
    private const float BraveryDelaySeconds = 1f;

    // Long enough for the hero to be back at the save point, with a new screen to show the popup on.
    private const float DeathExplanationDelaySeconds = 4f;

    /// <summary>Spell whose learning ends the spell lesson.</summary>
    [Authored] private PlayerItemSpell _burstSpell = null!;
    /// <summary>Flag set when the hero leaves the hub after its lessons, which sets the lift on the hub's stair running.</summary>
    [Authored, GlobalFlag(Sets = true)] private string _postHubPlatformID = "";

    private Routine? _waitingBraveryOpportunity;

    /// <summary>The bravery lesson has been given in this session; a death before its end leaves it to be given again.</summary>
    private bool _braveryLessonGiven;
    private SceneController? _sceneController;

    public event Action<ETutorialStage>? OnTutorialStageChanged;

    public ETutorialStage CurrentStage => World.TutorialStage;
    public bool CurrencyGlandsVisible => CurrentStage > ETutorialStage.HubStart;
    public bool BraverySystemActive => CurrentStage > ETutorialStage.WaitForBravery;
    public bool CloseCharacterMenuRestricted => CurrentStage == ETutorialStage.SpellLearning;
    public bool SkillTreeBurstGlowing => CurrentStage == ETutorialStage.SpellLearning;
    public bool MagicDestructableAvailable => CurrentStage < ETutorialStage.WaitForBravery;
    public bool MagicDestructableShowPopup => CurrentStage == ETutorialStage.SpellUse;
    public bool SavePointShouldShowFirstSacrificePopup => World.DoppelgangerCreationCount == 0;

    public bool InventoryFirstTimeOpened
    {
        get => World.TutorialInventoryFirstTimeOpened;
        set => World.TutorialInventoryFirstTimeOpened = value;
    }

    private static WorldData World => SavesHandler.ActiveSave.WorldData;

    private static TutorialUIController Popups => ScreenUIController.Instance.TutorialUIController;

    public void SetStage(ETutorialStage newStage)
    {
        World.TutorialStage = newStage;
        OnTutorialStageChanged?.Invoke(newStage);
    }

    public void SavePointSpellLearnUsed()
    {
        if (CurrentStage == ETutorialStage.Start)
            SetStage(ETutorialStage.SpellLearning);
    }

    public void SpellDestructableDestroyed() => SetStage(ETutorialStage.WaitForBravery);

    /// <summary>Explains bravery at the next quiet moment.</summary>
    public void QueueBraveryTutorial(PlayerController player)
    {
        if (!_braveryLessonGiven && _waitingBraveryOpportunity is not { IsRunning: true })
            _waitingBraveryOpportunity = StartRoutine(CWaitForBraveryOpportunity(player));
    }

    public void TriggeredSavePointToHub() => SetStage(ETutorialStage.HubInside);

    public void OnCloningMachineUsed() => SetStage(ETutorialStage.HubCloneCreated);

    public void TriggeredSavePointFromHub()
    {
        SetStage(ETutorialStage.END);
        SavesHandler.ActiveSave.GlobalFlags.SetFlag(_postHubPlatformID, 1);
    }

    protected override void OnCreate() => RegisterSingleton(this);

    protected override void OnStart()
    {
        // Listening throughout, rather than from the lesson's start, also serves a game that was saved in the middle of it.
        PlayerInventory.OnItemPicked += OnItemAcquired;
        _sceneController = SceneController.Current;
        _sceneController?.OnPlayerDeathCallback += OnPlayerDeath;
    }

    protected override void OnDestroy()
    {
        PlayerInventory.OnItemPicked -= OnItemAcquired;
        _sceneController?.OnPlayerDeathCallback -= OnPlayerDeath;
    }

    private void OnItemAcquired(PlayerItemBaseSO item)
    {
        if (item != _burstSpell || CurrentStage != ETutorialStage.SpellLearning)
            return;

        PlayerInventory.EquipSpell(_burstSpell, 0);
        SetStage(ETutorialStage.SpellUse);
        StartRoutine(CAfter(Wait.Frame, () => Popups.ShowPopupSpellLearned()));
    }

    private void OnPlayerDeath(UnitController unit)
    {
        PlayerData player = SavesHandler.ActiveSave.PlayerData;
        var delay = Wait.Seconds(DeathExplanationDelaySeconds);
        if (!player.TutorialGravesShowed)
        {
            StartRoutine(CAfter(delay, () =>
            {
                player.TutorialGravesShowed = true;
                SaveTheLesson();
                Popups.ShowPopupGraves(null);
            }));
        }
        else if (!player.TutorialMoonhungerShowed && WouldWakeTheMoon())
        {
            StartRoutine(CAfter(delay, () =>
            {
                player.TutorialMoonhungerShowed = true;
                SaveTheLesson();
                Popups.ShowPopupMoonhunger(null);
            }));
        }
    }

    // The death's own save was written before the lesson, which waits for the hero to wake: without another, a quit or a
    // crash now would forget it, and with it that the next death may wake the moon.
    private static void SaveTheLesson() => SavesHandler.ActiveSave.SaveToDisk();

    private static bool WouldWakeTheMoon() => World.CloneMachineUsedCount >= 1 && SceneController.Instance.IsMoonThreatening;

    private static IEnumerator<Wait> CAfter(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    private IEnumerator<Wait> CWaitForBraveryOpportunity(PlayerController player)
    {
        do
        {
            yield return Wait.Seconds(BraveryCheckSeconds);
            if (player.IsDead)
                yield break;
        }
        while (UnitsHandler.Instance.EngagedUnits > 0);

        yield return Wait.Seconds(BraveryDelaySeconds);
        _braveryLessonGiven = true;
        if (CurrentStage == ETutorialStage.WaitForBravery)
            SetStage(ETutorialStage.HubStart);
        ScreenUIController.Instance.Tutorial_ShowBraveryBar();
    }
}
