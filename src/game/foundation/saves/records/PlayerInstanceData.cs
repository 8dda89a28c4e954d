namespace SaveSystem;

/// <summary>One body of the hero.</summary>
public sealed class PlayerInstanceData
{
    /// <summary>Where the body next appears, unless it has died. Zero means the start of the game.</summary>
    public Vector2 Position;
    public ShadingSettingsSO.EShadingChoice ShadingType;
    public string? SavePointGUID;
    public int CurrentHealthMissing;

    /// <summary>Mana minus its maximum, so zero or negative.</summary>
    public int CurrentManaMissing;
    public int CurrentManaDebt;

    /// <summary>Records the body as having full health and mana and no debt.</summary>
    public void ClearMissing() => CurrentHealthMissing = CurrentManaMissing = CurrentManaDebt = 0;
}
