namespace Umbrawake.Units;

/// <summary>Stands where an enemy lives, and keeps it in the world only while the player is near.</summary>
public class UnitSpawner : UnitSource<UnitSpawner>
{
    private const float DefaultSpawnRange = 8f;
    private const float DespawnMargin = DefaultDespawnRange - DefaultSpawnRange;
    private const float ShortestInterval = 0.25f;
    private const float LongestInterval = 0.5f;

    /// <summary>Unit that it brings out when the hero comes within range.</summary>
    [Authored] protected UnitController? _unitTemplate;
    /// <summary>Conditions that must hold for it to bring the unit out; the flag check when empty.</summary>
    [Authored] private QuerySetList? _querySetList;
    /// <summary>Whether the range below takes the place of the usual 8 units.</summary>
    [Authored] private bool _useCustomRange;
    /// <summary>Distance in units from the hero within which it brings the unit out; it takes the unit away 2 units further out.</summary>
    [Authored] private float _customRange;

    private float SpawnRange => _useCustomRange ? _customRange : DefaultSpawnRange;

    /// <summary>Creates the unit, unless the save has it dead or the story does not allow it.</summary>
    public virtual bool Spawn()
    {
        if (!_unitTemplate.Exists() || IsSavedDead(out _) || !(_querySetList?.Validate() ?? FlagAllows))
            return false;

        UnitController unit = BringOut(_unitTemplate);
        unit.ParentSpawner = this;
        unit.PermanentlyDead = _permanentlyDead;
        if (_onDeathTrigger != "")
            unit.OnDeathTrigger = _onDeathTrigger;
        if (SceneController.Instance.PlayingAsOriginal && RollRavenous())
            unit.SetRavenous();
        AnnounceSpawn(unit);
        return true;
    }

    public override void DeSpawn()
    {
        if (!RemoveUnit())
            Log.Warning("UnitsSpawner::DeSpawn() - trying to despawn when there's no unit!");
    }

    protected override void OnEnable()
    {
        if (!MoonhungerAllows)
        {
            Owner.SetActive(false);
            return;
        }

        // Each spawner has a pace of its own, so that they do not all look in the same frame.
        _checkInterval = Rng.Range(ShortestInterval, LongestInterval);
        if (!IsSavedDead(out bool forever))
            return;

        _spawnedUnitDead = true;
        if (forever)
        {
            Owner.Destroy();
            return;
        }
        Owner.SetActive(false);
        ListAsDead(true);
    }

    protected override void OnUpdate()
    {
        if (_spawnedUnitDead || Clock.Game.Time <= _checkNextTime)
            return;

        _checkNextTime += SpawnedUnit is null ? _checkInterval : 2f * _checkInterval;
        if (Player is not { } player)
            return;

        if (SpawnedUnit is null && Vector2.Distance(player.Position, Position) < SpawnRange && !Spawn())
            Owner.SetActive(false);
        if (SpawnedUnit is { } unit && Vector2.Distance(player.Position, unit.Position) > SpawnRange + DespawnMargin)
            DeSpawn();
    }
}
