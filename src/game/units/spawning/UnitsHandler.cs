namespace Umbrawake.Units;

/// <summary>Knows which units live in the loaded world, and which spawners and cocoons wait to be brought back.</summary>
public sealed class UnitsHandler : Singleton<UnitsHandler>
{
    /// <summary>Most decoys and friendly doubles alive at once; a further one makes the oldest go.</summary>
    [Authored] private int _maximumDecoysOrFriendlyDoppelsCount = 3;
    /// <summary>Most summoned unstable wretches, the swollen ones that burst, alive at once; a further one makes the oldest go.</summary>
    [Authored] private int _maximumSummonedUnstableBoysCount = 3;

    private readonly List<UnitController> _activeUnits = [];
    private readonly List<UnitController> _engagedUnits = [];
    private readonly List<UnitController> _activeFriendlyUnits = [];
    private readonly List<UnitSpawnerGrave> _activeSpawnerGraves = [];
    private readonly List<UnitSpawner> _unitSpawnersDead = [];
    private readonly List<Cocoon> _cocoonsDead = [];
    private readonly List<UnitController> _decoysAndFriendlyDoppels = [];
    private readonly List<UnitController> _unstableBoys = [];

    private SceneController? _sceneController;

    public event Action<int>? OnUnitsEngagedWithPlayerCountChanged;
    public event Action? OnUnitRegisteredDead;

    /// <summary>The hostile units. This and the other arrays are snapshots, safe to walk while units die.</summary>
    public UnitController[] ActiveUnits => [.. _activeUnits];

    public UnitController[] ActiveFriendlyUnits => [.. _activeFriendlyUnits];

    /// <summary>The hostile units as they stand, for a search that kills nobody on the way and so needs no snapshot.</summary>
    public IReadOnlyList<UnitController> ActiveUnitsInPlace => _activeUnits;
    public UnitSpawnerGrave[] ActiveSpawnerGraves => [.. _activeSpawnerGraves];
    public UnitSpawner[] UnitSpawnersDead => [.. _unitSpawnersDead];
    public Cocoon[] CocoonsDead => [.. _cocoonsDead];

    public int ActiveFriendlyUnitsCount => _activeFriendlyUnits.Count;

    /// <summary>How many hostile units are in a combat state.</summary>
    public int EngagedUnits => _engagedUnits.Count;

    private UnitController[] AllUnits => [.. _activeUnits, .. _activeFriendlyUnits];

    public void RegisterUnit(UnitController unit, bool isFriendly)
    {
        Side(isFriendly).Add(unit);
        if (!isFriendly)
            unit.OnEngagedWithPlayer += OnUnitEngagedWithPlayer;
    }

    public void UnregisterUnit(UnitController unit, bool isFriendly)
    {
        if (!Side(isFriendly).Remove(unit))
            Log.Error($"ERR: Unit <{unit.Owner.Name}> not in list");
        if (!isFriendly)
            unit.OnEngagedWithPlayer -= OnUnitEngagedWithPlayer;
    }

    public void RegisterGrave(UnitSpawnerGrave grave) => _activeSpawnerGraves.Add(grave);

    public void UnregisterGrave(UnitSpawnerGrave grave) => _activeSpawnerGraves.Remove(grave);

    public void RegisterSpawnerDead(UnitSpawner spawner)
    {
        _unitSpawnersDead.Add(spawner);
        OnUnitRegisteredDead?.Invoke();
    }

    public void RegisterSpawnerDead(Cocoon cocoon) => _cocoonsDead.Add(cocoon);

    public void UnregisterSpawnerDead(UnitSpawner spawner) => _unitSpawnersDead.Remove(spawner);

    public void UnregisterSpawnerDead(Cocoon cocoon) => _cocoonsDead.Remove(cocoon);

    /// <summary>Enters a spawner or a cocoon among those that a rest brings back, or takes it out again.</summary>
    public void ListSourceDead(UnitSource source, bool isDead)
    {
        switch (source)
        {
            case UnitSpawner spawner when isDead: RegisterSpawnerDead(spawner); break;
            case UnitSpawner spawner: UnregisterSpawnerDead(spawner); break;
            case Cocoon cocoon when isDead: RegisterSpawnerDead(cocoon); break;
            case Cocoon cocoon: UnregisterSpawnerDead(cocoon); break;
        }
    }

    public void RegisterDecoyOrFriendlyDoppel(UnitController unit) =>
        RegisterCapped(_decoysAndFriendlyDoppels, unit, _maximumDecoysOrFriendlyDoppelsCount, nameof(RegisterDecoyOrFriendlyDoppel));

    public void UnregisterDecoyOrFriendlyDoppel(UnitController unit) =>
        UnregisterCapped(_decoysAndFriendlyDoppels, unit, nameof(UnregisterDecoyOrFriendlyDoppel));

    public void RegisterSummonedUnstableBoy(UnitController unit) =>
        RegisterCapped(_unstableBoys, unit, _maximumSummonedUnstableBoysCount, nameof(RegisterSummonedUnstableBoy));

    public void UnregisterSummonedUnstableBoy(UnitController unit) =>
        UnregisterCapped(_unstableBoys, unit, nameof(UnregisterSummonedUnstableBoy));

    public UnitController? FindUnit(string unitID, bool isFriendly)
    {
        UnitController? found = Side(isFriendly).Find(unit => unit.UnitID == unitID);
        if (found is null)
            Log.Warning("Couldn't find active unit.");
        return found;
    }

    /// <summary>Looks among the hostile units, and then among the friendly ones.</summary>
    public UnitController? FindUnit(string unitID) => _activeUnits.Find(unit => unit.UnitID == unitID) ?? FindUnit(unitID, true);

    /// <summary>The nearest unit of one side; with none, the distance is infinite.</summary>
    public UnitController? GetClosestActive(Vector2 pos, out float distance, bool friendly) => Nearest(Side(friendly), pos, out distance);

    public UnitSpawnerGrave? FindNearestGrave(Vector2 sourcePos, out float closestDistance) =>
        Nearest(_activeSpawnerGraves, sourcePos, out closestDistance);

    public void StartAllBehaviours()
    {
        foreach (UnitController unit in AllUnits.Where(unit => unit.Exists() && unit.Owner.IsLive))
            unit.SetBehaviourActive(true);
    }

    public void StopAllBehaviours()
    {
        foreach (UnitController unit in AllUnits)
            unit.SetBehaviourActive(false);
    }

    /// <summary>Removes the hostile units that came from a spawner or a cocoon, which will bring them out afresh.</summary>
    public void RespawnAliveUnits()
    {
        foreach (UnitController unit in ActiveUnits)
        {
            unit.ParentCocoon.IfExists()?.DeSpawn();
            unit.ParentSpawner.IfExists()?.DeSpawn();
        }
    }

    /// <summary>Brings back every spawner and cocoon whose unit has died, after a rest.</summary>
    public void ReactivateSpawnersDead()
    {
        DropDestroyed(_unitSpawnersDead, "spawners");
        DropDestroyed(_cocoonsDead, "cocoons");
        Reactivate(_unitSpawnersDead);
        Reactivate(_cocoonsDead);
    }

    protected override void OnCreate() => RegisterSingleton(this);

    protected override void OnStart()
    {
        _sceneController = SceneController.Current;
        _sceneController?.OnPlayerDeathCallback += OnPlayerDeath;
    }

    protected override void OnDestroy() => _sceneController?.OnPlayerDeathCallback -= OnPlayerDeath;

    private static T? Nearest<T>(List<T> candidates, Vector2 position, out float distance) where T : Component
    {
        T? nearest = null;
        distance = float.PositiveInfinity;
        foreach (T candidate in candidates)
        {
            float candidateDistance = Vector2.Distance(candidate.Position, position);
            if (candidateDistance < distance)
                (nearest, distance) = (candidate, candidateDistance);
        }
        return nearest;
    }

    // The oldest leaves the list by itself, in the course of dying.
    private static void RegisterCapped(List<UnitController> units, UnitController unit, int cap, string operation)
    {
        if (units.Contains(unit))
        {
            Log.Error($"UnitsHandler::{operation}() - already registered!");
            return;
        }

        units.Add(unit);
        if (units.Count > cap)
            units[0].HealthEntity.Die(0);
    }

    private static void UnregisterCapped(List<UnitController> units, UnitController unit, string operation)
    {
        if (!units.Remove(unit))
            Log.Error($"UnitsHandler::{operation}() - not registered!");
    }

    private static void DropDestroyed<T>(List<T> sources, string kind) where T : UnitSource
    {
        int dropped = sources.RemoveAll(source => !source.Exists());
        if (dropped > 0)
            Log.Warning($"<color=red>UnitsHandler::ReactivateSpawnersDead() - Removed NULL {kind}: </color>{dropped}");
    }

    private static void Reactivate<T>(List<T> sources) where T : UnitSource
    {
        for (int i = sources.Count - 1; i >= 0; i--)
        {
            T source = sources[i];
            sources.RemoveAt(i);
            source.Reactivate();
        }
    }

    private List<UnitController> Side(bool isFriendly) => isFriendly ? _activeFriendlyUnits : _activeUnits;

    private void OnUnitEngagedWithPlayer(UnitController unit, bool engaged)
    {
        if (engaged)
            _engagedUnits.Add(unit);
        else
            _engagedUnits.Remove(unit);
        OnUnitsEngagedWithPlayerCountChanged?.Invoke(_engagedUnits.Count);
    }

    private void OnPlayerDeath(PlayerController player)
    {
        foreach (UnitController unit in _decoysAndFriendlyDoppels.ToArray())
            unit.HealthEntity.Die(0);
    }
}
