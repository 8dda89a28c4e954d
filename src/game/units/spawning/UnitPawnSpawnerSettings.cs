namespace Umbrawake.Units;

/// <summary>What a spawner tells the unit that it creates.</summary>
public sealed class UnitPawnSpawnerSettings
{
    /// <summary>Shading of the unit, to match its room.</summary>
    public ShadingSettingsSO.EShadingChoice Shading;
    /// <summary>Items that the unit gives the hero when it dies.</summary>
    public List<PlayerItemBaseSO?> ItemsDropOnDeath = [];
    /// <summary>Whether the unit starts facing left.</summary>
    public bool StartFlippedX;
    /// <summary>Whether its behaviour waits to be started by an event.</summary>
    public bool OverrideDisableAutorunBehaviour;
    /// <summary>Whether it stands still rather than patrols until it sees the hero.</summary>
    public bool OverrideDisablePatrol;
    /// <summary>Flag set when the unit dies.</summary>
    [GlobalFlag(Sets = true)] public string OnDeathSetFlagKey = "";
    /// <summary>Value that the flag is set to.</summary>
    public string OnDeathSetFlagValue = "";
    /// <summary>Trigger receiver set off when the unit dies.</summary>
    public string OnDeathTrigger = "";
}
