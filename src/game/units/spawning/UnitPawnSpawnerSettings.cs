namespace Umbrawake.Units;

/// <summary>What a spawner tells the unit that it creates.</summary>
public sealed class UnitPawnSpawnerSettings
{
    public ShadingSettingsSO.EShadingChoice Shading;
    public List<PlayerItemBaseSO?> ItemsDropOnDeath = [];
    public bool StartFlippedX;
    public bool OverrideDisableAutorunBehaviour;
    public bool OverrideDisablePatrol;
    [GlobalFlag(Sets = true)] public string OnDeathSetFlagKey = "";
    public string OnDeathSetFlagValue = "";
    public string OnDeathTrigger = "";
}
