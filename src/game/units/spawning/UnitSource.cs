namespace Umbrawake.Units;

/// <summary>What spawners and cocoons share: a place that brings out one unit, and remembers its death until the next rest.</summary>
public abstract class UnitSource : Component
{
    /// <summary>Units are drawn in front of the level.</summary>
    public const float UnitDepth = -1f;

    protected const float DefaultDespawnRange = 10f;

    /// <summary>Settings passed on to each unit that it brings out.</summary>
    [Authored] protected UnitPawnSpawnerSettings _customSettings = new();
    /// <summary>Id by which the save remembers the unit's death, so that it stays dead; none when empty.</summary>
    [Authored] protected string _setUnitID = "";
    /// <summary>Whether the unit stays dead even after a rest at a mirror.</summary>
    [Authored] protected bool _permanentlyDead;
    /// <summary>Trigger receiver set off when the unit dies.</summary>
    [Authored] protected string _onDeathTrigger = "";
    /// <summary>Flag that decides whether it brings a unit out at all; none when empty.</summary>
    [Authored, GlobalFlag] private string _flagBoolCheck = "";
    /// <summary>Whether the unit comes out while that flag is true or while it is false.</summary>
    [Authored] private EFlagcheckType _flagCheckType;
    /// <summary>Whether it brings a unit out only in one state of the moonhunger.</summary>
    [Authored] private bool _customMoonhungerState;
    /// <summary>Whether that state is with the moonhunger awake.</summary>
    [Authored] private bool _requiredMoonhungerState;
    /// <summary>Whether the unit's ravenous state is fixed here rather than rolled by the hero's bravery.</summary>
    [Authored] private bool _forcedRavenousState;
    /// <summary>Whether the fixed state is ravenous.</summary>
    [Authored] private bool _customRavenousState;

    protected float _checkInterval;
    protected float _checkNextTime;
    protected bool _spawnedUnitDead;

    private Routine? _lateDisable;
    private bool _isListedDead;

    public enum EFlagcheckType
    {
        SpawnIfFalse,
        SpawnIfTrue,
    }

    /// <summary>The id under which the save remembers the unit's death; empty if it does not.</summary>
    public string GUID => _setUnitID;

    /// <summary>The living unit, if there is one.</summary>
    public UnitController? SpawnedUnit { get => field.IfExists(); private set; }

    protected static PlayerController? Player => SceneController.Current?.Player.IfExists();

    protected bool FlagAllows =>
        _flagBoolCheck == ""
        || SavesHandler.ActiveSave.GlobalFlags.GetFlagValueBool(_flagBoolCheck) == (_flagCheckType == EFlagcheckType.SpawnIfTrue);

    protected bool MoonhungerAllows =>
        !_customMoonhungerState || SavesHandler.ActiveSave.WorldData.MoonhungerActive == _requiredMoonhungerState;

    /// <summary>The braver the player has been, the likelier a unit comes out ravenous.</summary>
    public static bool RollRavenousByBravery()
    {
        float[] chances = AssetDatabaseSO.Instance.CloningSystemSettings.RavenousSpawnChancePerBravery;
        return chances[Math.Clamp(SavesHandler.ActiveSave.BraveryData.BraveryLevel, 0, chances.Length - 1)] > Rng.Value;
    }

    /// <summary>Takes the living unit away; it is brought out afresh when its time comes.</summary>
    public abstract void DeSpawn();

    public virtual void Reactivate()
    {
        SpawnedUnit = null;
        _spawnedUnitDead = _isListedDead = false;
        StopRoutine(ref _lateDisable);
        Owner.SetActive(true);
    }

    protected bool RollRavenous() => _forcedRavenousState ? _customRavenousState : RollRavenousByBravery();

    protected bool IsSavedDead(out bool forever)
    {
        forever = false;
        return _setUnitID != "" && SavesHandler.ActiveSave.GetIsUnitDead(Owner.Scene!, _setUnitID, out forever);
    }

    /// <summary>Creates the unit beneath this object, gives it its id and settings, and listens for its death.</summary>
    protected UnitController BringOut(UnitController template, float depth = UnitDepth)
    {
        UnitController unit = SpawnedUnit = template.CreateCopy(Position, depth, 0f, Owner);
        unit.UnitID = _setUnitID;
        unit.SetSpawnerSettings(_customSettings);
        unit.OnDeathCallback += OnSpawnedUnitDeath;
        return unit;
    }

    /// <summary>Destroys the living unit, and tells whether there was one.</summary>
    protected bool RemoveUnit()
    {
        if (SpawnedUnit is not { } unit)
            return false;

        unit.OnDeathCallback -= OnSpawnedUnitDeath;
        unit.Owner.Destroy();
        SpawnedUnit = null;
        _checkNextTime = Clock.Game.Time;
        return true;
    }

    protected virtual void OnSpawnedUnitDeath(UnitController unit)
    {
        SpawnedUnit = null;
        _spawnedUnitDead = true;
        _lateDisable = StartRoutine(CLateDisable());
        AnnounceDeath(unit);
        if (!_permanentlyDead)
            ListAsDead(true);
    }

    /// <summary>Enters this source, once, among those that a rest brings back, or takes it out again.</summary>
    protected void ListAsDead(bool isDead)
    {
        if (_isListedDead == isDead || UnitsHandler.Current is not { } handler)
            return;

        _isListedDead = isDead;
        handler.ListSourceDead(this, isDead);
    }

    protected abstract void AnnounceDeath(UnitController unit);

    protected override void OnDisable() => RemoveUnit();

    protected override void OnDestroy() => ListAsDead(false);

    // The corpse is a child of this object, and goes with it.
    private IEnumerator<Wait> CLateDisable()
    {
        yield return Wait.Seconds(Constants.AI.EnemyDissapearTime);
        _lateDisable = null;
        if (_permanentlyDead)
            Owner.Destroy();
        else
            Owner.SetActive(false);
    }
}

/// <summary>A source whose events name it as its own kind, for listeners that tell spawners and cocoons apart.</summary>
public abstract class UnitSource<TSelf> : UnitSource where TSelf : UnitSource<TSelf>
{
    public event Action<TSelf, UnitController>? OnUnitDeath;
    public event Action<TSelf, UnitController>? OnUnitSpawned;

    protected void AnnounceSpawn(UnitController unit) => OnUnitSpawned?.Invoke((TSelf)this, unit);

    protected sealed override void AnnounceDeath(UnitController unit) => OnUnitDeath?.Invoke((TSelf)this, unit);
}
