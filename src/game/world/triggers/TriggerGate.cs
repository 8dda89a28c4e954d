using ScriptedEvents;

namespace Umbrawake.World;

/// <summary>Counts contacts, signals and deaths; at enough of them it runs a story event, signals and rewards, once.</summary>
public sealed class TriggerGate : Component
{
    /// <summary>Contacts, signals and deaths that it counts before it acts.</summary>
    [Authored] private int _triggerReceiveCountToRun = 1;
    /// <summary>Flag that keeps it spent in the save, so that it acts once a game.</summary>
    [Authored] private string _useFlag = "";
    /// <summary>Areas whose entry by the hero counts one.</summary>
    [Authored] private List<PlayerTrigger> _collisionTriggers = [];
    /// <summary>Receivers whose signals count one each.</summary>
    [Authored] private TriggerReceiver[] _triggerReceivers = [];
    /// <summary>Spawners whose unit's death counts one.</summary>
    [Authored] private List<UnitSpawner> _spawnerDeaths = [];
    /// <summary>Cocoons whose hatched foe's death, or reward, counts one.</summary>
    [Authored] private List<Cocoon> _cocoonDeaths = [];
    /// <summary>Seconds from the last count to its first act; cut short if the hero dies.</summary>
    [Authored] private float _delay;
    /// <summary>Seconds between its acts: the event, each signal, the rewards.</summary>
    [Authored] private float _interval = 0.5f;
    /// <summary>Event tree that it runs first.</summary>
    [Authored] private EventTreeSO? _eventTree;
    /// <summary>Id of the receivers that it signals, wherever they are.</summary>
    [Authored] private string _triggerBroadcast = "";
    /// <summary>Receivers that it signals after those.</summary>
    [Authored] private TriggerReceiver?[] _triggerDirect = [];
    /// <summary>Bone powder that it gives the hero last.</summary>
    [Authored] private int _addBP;
    /// <summary>Glands that it gives the hero last.</summary>
    [Authored] private int _addGlands;
    /// <summary>Items that it gives the hero last.</summary>
    [Authored] private PlayerItemBaseSO[] _addItems = [];
    /// <summary>Flag that it sets last.</summary>
    [Authored, GlobalFlag(Sets = true)] private string _setFlagKey = "";
    /// <summary>Value that the flag is set to.</summary>
    [Authored] private string _setFlagValue = "";
    /// <summary>Conditions that must hold, once the count is reached, for it to act at all.</summary>
    [Authored] private QuerySetList? _querySetList;

    private int _currentCount;
    private bool _activated;
    private bool _ignoreDelay;

    public string FlagKeyToSet => _setFlagKey;

    protected override void OnCreate()
    {
        foreach (PlayerTrigger trigger in _collisionTriggers)
            trigger.OnPlayerEnter += OnPlayerEnter;
        foreach (TriggerReceiver receiver in _triggerReceivers)
            receiver.OnReceivedTriggerSimple += CountOne;
        foreach (UnitSpawner spawner in _spawnerDeaths)
            spawner.OnUnitDeath += OnSpawnerUnitDeath;
        foreach (Cocoon cocoon in _cocoonDeaths)
        {
            cocoon.OnUnitDeath += OnCocoonUnitDeath;
            cocoon.OnUnitSpawned += OnCocoonUnitSpawned;
            cocoon.OnRewardDropped += CountCocoon;
        }

        SceneController.Current?.OnPlayerDeathCallback += OnPlayerDeath;
    }

    protected override void OnDestroy()
    {
        foreach (PlayerTrigger trigger in _collisionTriggers)
            trigger.OnPlayerEnter -= OnPlayerEnter;
        foreach (TriggerReceiver receiver in _triggerReceivers)
            receiver.OnReceivedTriggerSimple -= CountOne;
        foreach (UnitSpawner spawner in _spawnerDeaths)
            spawner.OnUnitDeath -= OnSpawnerUnitDeath;
        _cocoonDeaths.ForEach(StopWatching);
        SceneController.Current?.OnPlayerDeathCallback -= OnPlayerDeath;
    }

    private void OnPlayerDeath(PlayerController player) => _ignoreDelay = true;

    private void OnPlayerEnter(PlayerTrigger trigger, PlayerController player)
    {
        trigger.OnPlayerEnter -= OnPlayerEnter;
        _collisionTriggers.Remove(trigger);
        CountOne();
    }

    private void OnSpawnerUnitDeath(UnitSpawner spawner, UnitController unit)
    {
        spawner.OnUnitDeath -= OnSpawnerUnitDeath;
        _spawnerDeaths.Remove(spawner);
        CountOne();
    }

    private void OnCocoonUnitDeath(Cocoon cocoon, UnitController unit) => CountCocoon(cocoon);

    private void OnCocoonUnitSpawned(Cocoon cocoon, UnitController unit)
    {
        if (unit.IsFriendly)
            CountCocoon(cocoon);
    }

    private void CountCocoon(Cocoon cocoon)
    {
        StopWatching(cocoon);
        _cocoonDeaths.Remove(cocoon);
        CountOne();
    }

    private void StopWatching(Cocoon cocoon)
    {
        cocoon.OnUnitDeath -= OnCocoonUnitDeath;
        cocoon.OnUnitSpawned -= OnCocoonUnitSpawned;
        cocoon.OnRewardDropped -= CountCocoon;
    }

    private void CountOne()
    {
        if (_activated || ++_currentCount < _triggerReceiveCountToRun)
            return;

        _activated = true;
        if (WorldFlags.IsTrue(_useFlag))
            return;

        WorldFlags.Set(_useFlag, true);
        if (_querySetList?.Validate() ?? true)
            StartRoutine(CSequence());
    }

    private IEnumerator<Wait> CSequence()
    {
        yield return SkippableWait(_delay);
        if (_eventTree is not null)
        {
            EventTreeFacade.Instance.RunEventTree(_eventTree);
            yield return SkippableWait(_interval);
        }

        List<TriggerReceiver> broadcast = _triggerBroadcast == "" ? [] : TriggerReceiver.GetTriggers(_triggerBroadcast);
        foreach (TriggerReceiver? receiver in broadcast.Concat(_triggerDirect))
        {
            if (!receiver.Exists())
            {
                Log.Info("triggering direct gameobject null (exploded by amulet)");
                continue;
            }

            receiver.TriggerSimple();
            yield return SkippableWait(_interval);
        }

        GiveRewards();
        Owner.SetActive(false);
    }

    // Once the player has died the scene is about to go, and the rest must happen before it does.
    private Wait SkippableWait(float seconds)
    {
        float end = Clock.Game.Time + seconds;
        return Wait.Until(() => _ignoreDelay || Clock.Game.Time >= end);
    }

    private void GiveRewards()
    {
        if (_addBP != 0)
            PlayerInventory.AddGoldCurrentInstance(_addBP);
        if (_addGlands != 0)
            PlayerInventory.AddGlands(_addGlands);
        foreach (PlayerItemBaseSO item in _addItems)
            PlayerInventory.AddItemToInventory(item, false, 1);
        if (_setFlagKey != "")
            SavesHandler.ActiveSave.GlobalFlags.SetFlag(_setFlagKey, _setFlagValue);
    }
}
