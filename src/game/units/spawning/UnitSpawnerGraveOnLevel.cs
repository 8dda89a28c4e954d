namespace Umbrawake.Units;

/// <summary>A grave that a level has from the start, if the moon and the story allow. It is gone once it has been used.</summary>
public sealed class UnitSpawnerGraveOnLevel : Component
{
    /// <summary>Grave that it shows in the room when its conditions hold.</summary>
    [Authored] private UnitSpawnerGrave _spawnerGrave = null!;
    /// <summary>Whether the grave shows only in one state of the moonhunger.</summary>
    [Authored] private bool _checkCustomMoonhunger;
    /// <summary>Whether that state is with the moonhunger awake.</summary>
    [Authored] private bool _requiredMoonhunger;
    /// <summary>Flag that must be true for the grave to show; none when empty.</summary>
    [Authored, GlobalFlag] private string _checkFlagBoolIsTrue = "";

    protected override void OnCreate()
    {
        _spawnerGrave.OnGraveSpawned += OnGraveUsed;
        _spawnerGrave.OnGraveDestroyed += OnGraveUsed;

        SaveData save = SavesHandler.ActiveSave;
        bool moonAllows = !_checkCustomMoonhunger || save.WorldData.MoonhungerActive == _requiredMoonhunger;
        bool flagAllows = _checkFlagBoolIsTrue == "" || save.GlobalFlags.GetFlagValueBool(_checkFlagBoolIsTrue);
        if (!moonAllows || !flagAllows)
            Owner.Destroy();
    }

    protected override void OnDestroy()
    {
        _spawnerGrave.OnGraveSpawned -= OnGraveUsed;
        _spawnerGrave.OnGraveDestroyed -= OnGraveUsed;
    }

    private void OnGraveUsed(UnitSpawnerGrave grave) => Owner.Destroy();
}
