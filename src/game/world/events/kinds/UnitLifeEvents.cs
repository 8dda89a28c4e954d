namespace ScriptedEvents;

/// <summary>Creates a unit, and completes at once or when that unit has died.</summary>
public sealed class Event_Unit_Spawn : EventBase
{
    [Authored] private Vector2 _targetPos;
    [Authored] private UnitController _unitTemplate = null!;
    [Authored] private string _targetSceneName = "";
    [Authored] private string _setUnitID = "";
    [Authored] private bool _doNotSaveUnitID;
    [Authored] private UnitPawnSpawnerSettings _spawnSettings = new();
    [Authored] private bool _eventCompleteWhenUnitDead;
    [Authored] private bool _overrideStartHP;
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
    [Authored, ShortForm] private string _unitID = "";
    [Authored] private bool _registerUnitDeadPermanently = true;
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
