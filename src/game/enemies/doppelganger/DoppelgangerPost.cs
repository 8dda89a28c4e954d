namespace Umbrawake.Enemies;

/// <summary>
/// Keeps a doppelganger's spawner at a mirror. The spawner removes itself when there is no doppelganger, and a mirror near
/// the hub stays loaded through the sacrifice, so each new body of the hero's gets a new one.
/// </summary>
public sealed class DoppelgangerPost : Component
{
    /// <summary>Spawner of the double, made afresh for each new body of the hero.</summary>
    [Authored] private SceneObject _spawnerTemplate = null!;

    private SceneController? _sceneController;
    private SceneObject? _spawner;

    protected override void OnStart()
    {
        _sceneController = SceneController.Current;
        _sceneController?.OnPlayerSpawned += OnPlayerSpawned;
        _spawner = _spawnerTemplate.CreateCopy(Owner);
    }

    protected override void OnDestroy() => _sceneController?.OnPlayerSpawned -= OnPlayerSpawned;

    private void OnPlayerSpawned(PlayerController player)
    {
        if (!_spawner.Exists())
            _spawner = _spawnerTemplate.CreateCopy(Owner);
    }
}
