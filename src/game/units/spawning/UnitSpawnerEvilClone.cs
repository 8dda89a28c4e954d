namespace Umbrawake.Units;

/// <summary>Brings out the doppelganger at the save point where a sacrifice left it.</summary>
public sealed class UnitSpawnerEvilClone : UnitSpawner
{
    /// <summary>Id of the corrupted mirror whose sacrifice made the double that it brings out.</summary>
    [Authored] private string _spawnGUID = "";

    public override bool Spawn()
    {
        if (!_unitTemplate.Exists() || IsSavedDead(out _))
            return false;

        BringOut(_unitTemplate, Owner.Depth);
        return true;
    }

    protected override void OnEnable()
    {
        bool isOriginal = SceneController.Instance.PlayingAsOriginal;
        if (isOriginal)
            base.OnEnable();
        if (isOriginal && _unitTemplate.Exists() && SavesHandler.ActiveSave.PlayerData.GetEvilCloneActiveForGUID(_spawnGUID))
            return;

        // Destruction waits for the end of the frame, and nothing may come out before then.
        Enabled = false;
        Owner.Destroy();
    }

    protected override void OnSpawnedUnitDeath(UnitController unit)
    {
        base.OnSpawnedUnitDeath(unit);
        _unitTemplate = null;
    }
}
