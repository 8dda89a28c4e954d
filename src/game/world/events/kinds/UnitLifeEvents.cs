namespace ScriptedEvents;

/// <summary>Creates a unit, and completes at once or when that unit has died.</summary>
public sealed class Event_Unit_Spawn : EventBase
{
    /// <summary>Point in the world, in units, where the unit appears.</summary>
    [Authored] private Vector2 _targetPos;
    /// <summary>Unit that it creates.</summary>
    [Authored] private UnitController _unitTemplate = null!;
    /// <summary>Scene that the unit belongs to, and is unloaded with; the current one when empty.</summary>
    [Authored] private string _targetSceneName = "";
    /// <summary>Id given to the unit, by which events find it and the save remembers its death.</summary>
    [Authored] private string _setUnitID = "";
    /// <summary>Whether its death is kept out of the save.</summary>
    [Authored] private bool _doNotSaveUnitID;
    /// <summary>Spawner settings given to the unit.</summary>
    [Authored] private UnitPawnSpawnerSettings _spawnSettings = new();
    /// <summary>Whether the event completes only when the unit dies.</summary>
    [Authored] private bool _eventCompleteWhenUnitDead;
    /// <summary>Whether the unit starts with the health below.</summary>
    [Authored] private bool _overrideStartHP;
    /// <summary>Health that the unit starts with.</summary>
    [Authored] private int _overrideHP;

    public override string WindowLabel => $"Spawn Unit: {_targetPos}";

    protected override void Begin(EventTreeSO eventTree, EventTreeFacade runner)
    {
        UnitController unit = _unitTemplate.CreateCopy(_targetPos, UnitSource.UnitDepth, 0f);
        if (_targetSceneName != "")
            unit.Owner.MoveToScene(Scenes.Find(_targetSceneName));
        unit.UnitID = _setUnitID;
        unit.UnitIDdoNotSave = _doNotSaveUnitID;
        unit.SetSpawnerSettings(_spawnSettings);
        if (_overrideStartHP)
            unit.HealthEntity.SetHP(_overrideHP);

        if (_eventCompleteWhenUnitDead)
            unit.OnDeathCallback += OnUnitDeath;
        else
            CompleteEvent();
    }

    private void OnUnitDeath(UnitController unit)
    {
        unit.OnDeathCallback -= OnUnitDeath;
        Log.Info($"Event_Unit_Spawn() - OnUnitDeath: {unit.Owner.Name}");
        CompleteEvent();
    }
}

/// <summary>Kills a unit, with all that its death brings.</summary>
public sealed class Event_Unit_Kill : InstantEvent
{
    /// <summary>Id of the unit that it kills.</summary>
    [Authored, ShortForm] private string _unitID = "";

    public override string WindowLabel => "Kill Unit";

    protected override void Act(EventTreeSO eventTree)
    {
        if (UnitsHandler.Instance.FindUnit(_unitID) is { } unit)
            unit.HealthEntity.Die(0);
        else
            Log.Warning($"Event_Unit_Kill::Run() - Couldn't find unit: {_unitID}");
    }
}

/// <summary>Takes a unit away without a death, and books it as dead so that it does not come back.</summary>
public sealed class Event_Unit_Despawn : InstantEvent
{
    /// <summary>Id of the unit that it takes away.</summary>
    [Authored, ShortForm] private string _unitID = "";
    /// <summary>Whether the unit stays gone even after a rest at a mirror.</summary>
    [Authored] private bool _registerUnitDeadPermanently = true;
    /// <summary>Scene in which to record the unit as gone when it is not alive now.</summary>
    [Authored] private string _sceneNameIfUnitNotAlive = "";

    public override string WindowLabel => $"Despawn: {_unitID}";

    protected override void Act(EventTreeSO eventTree)
    {
        UnitController? unit = UnitsHandler.Instance.FindUnit(_unitID);
        Scene? scene = unit?.Owner.Scene ?? Scenes.Find(_sceneNameIfUnitNotAlive);
        string sceneName = scene?.Name ?? _sceneNameIfUnitNotAlive;

        if (scene is not null && SavesHandler.ActiveSave.GetIsUnitDead(scene, _unitID, out _))
            Log.Warning($"Event_Unit_Despawn::Run() - unit already marked as dead: {_unitID}");
        else if (sceneName != "")
            SavesHandler.ActiveSave.SetUnitDead(_unitID, sceneName, _registerUnitDeadPermanently);
        unit?.Owner.Destroy();
    }
}
