namespace Umbrawake.Player;

/// <summary>Keeps one grave in the world for each that the save records.</summary>
public sealed class PlayerGravesController : Singleton<PlayerGravesController>
{
    /// <summary>Grave placed where the hero fell, for each grave in the save.</summary>
    [Authored] private PlayerGrave _graveTemplate = null!;

    private readonly List<PlayerGrave> _activeGraves = [];
    private WorldData? _world;

    /// <summary>Then the use button is the grave's, and whoever stands near waits to be talked to.</summary>
    public bool IsPlayerAtGrave => _activeGraves.Exists(grave => grave.Exists() && grave.IsPlayerHere);

    public void SpawnNewGrave(WorldData.PlayerGraveData graveData)
    {
        PlayerGrave grave = _graveTemplate.CreateCopy(graveData.Position, parent: Owner);
        grave.Init(graveData);
        grave.OnGraveAbsorbed += OnGraveAbsorbed;
        _activeGraves.Add(grave);
    }

    public void DeleteGrave(WorldData.PlayerGraveData graveData)
    {
        foreach (PlayerGrave grave in _activeGraves.FindAll(grave => grave.GraveData == graveData))
        {
            grave.OnGraveAbsorbed -= OnGraveAbsorbed;
            _activeGraves.Remove(grave);
            grave.Owner.Destroy();
        }
    }

    public void DisableGraveSounds() => _activeGraves.ForEach(grave => grave.DisableSound());

    protected override void OnCreate() => RegisterSingleton(this);

    protected override void OnStart()
    {
        _world = SavesHandler.ActiveSave.WorldData;
        _world.PlayerGraves.ForEach(SpawnNewGrave);
        _world.OnGraveAdded += SpawnNewGrave;
        _world.OnGraveRemoved += DeleteGrave;
    }

    protected override void OnDestroy()
    {
        _world?.OnGraveAdded -= SpawnNewGrave;
        _world?.OnGraveRemoved -= DeleteGrave;
    }

    private void OnGraveAbsorbed(PlayerGrave grave) => _world?.DeleteGrave(grave.GraveData);
}
