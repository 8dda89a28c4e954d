namespace Umbrawake.Units;

/// <summary>An enemy's grave. Revived, it raises a wave of units; it can also be made to burst. Either happens once.</summary>
public sealed class UnitSpawnerGrave : Component
{
    private const float ShadingFadeSeconds = 0.1f;

    /// <summary>Foes, one picked at random for each place, that rise from the grave.</summary>
    [Authored] private UnitController[] _unitSpawnList = [];
    /// <summary>Allies, one picked at random for each place, that the hero's spells raise from it.</summary>
    [Authored] private UnitController[] _unitFriendlySpawnList = [];
    /// <summary>Places where the dead rise, one each.</summary>
    [Authored] private SceneObject[] _spawnPositions = [];
    /// <summary>Seconds between two of the dead rising.</summary>
    [Authored] private float _spawnInterval = 0.2f;
    /// <summary>Effect shown at the grave when the dead rise.</summary>
    [Authored] private SceneObject? _spawnEffect;
    /// <summary>Sound of the dead rising.</summary>
    [Authored, SoundId] private string _spawnSoundId = "";

    private bool _activated;

    public event Action<UnitSpawnerGrave>? OnGraveSpawned;
    public event Action<UnitSpawnerGrave>? OnGraveDestroyed;

    /// <summary>Shading given to the risen, to match the room.</summary>
    [Authored] public ShadingSettingsSO.EShadingChoice SpawnShading { get; set; }

    public void Spawn(bool friendly)
    {
        if (Activate())
            StartRoutine(CSpawnWave(friendly ? _unitFriendlySpawnList : _unitSpawnList));
    }

    public void Destroy()
    {
        if (Activate())
            OnGraveDestroyed?.Invoke(this);
    }

    protected override void OnEnable()
    {
        _activated = false;
        UnitsHandler.Instance.RegisterGrave(this);
    }

    protected override void OnDisable() => UnitsHandler.Current?.UnregisterGrave(this);

    private bool Activate()
    {
        bool isFirst = !_activated;
        _activated = true;
        return isFirst;
    }

    private IEnumerator<Wait> CSpawnWave(UnitController[] templates)
    {
        for (int i = 0; i < _spawnPositions.Length; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(_spawnInterval);
            Raise(Rng.Pick(templates), _spawnPositions[i].Position);
        }
        OnGraveSpawned?.Invoke(this);
    }

    private void Raise(UnitController template, Vector2 position)
    {
        UnitController unit = template.CreateCopy(position, UnitSource.UnitDepth, 0f);
        unit.UnitPawn.ApplyShading(SpawnShading, ShadingFadeSeconds);
        unit.Owner.MoveToScene(Owner.Scene);
        if (SceneController.Instance.PlayingAsOriginal && UnitSource.RollRavenousByBravery())
            unit.SetRavenous();

        _spawnEffect?.CreateCopy(Position).MoveToScene(Owner.Scene);
        Audio.PlayAt(_spawnSoundId, Position);
    }
}
