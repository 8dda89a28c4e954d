namespace SaveSystem;

/// <summary>The condition that one global flag is true, or false. A flag that was never set counts as false.</summary>
public sealed class FlagValidatorSingle
{
    /// <summary>Flag that is tested.</summary>
    [Authored, GlobalFlag] private string? _flagName;
    /// <summary>Truth value that the flag must have.</summary>
    [Authored] private bool _expectedValue = true;

    private SFlag? _cachedFlag;
    private FlagsContainer? _cachedFrom;

    public FlagValidatorSingle()
    {
    }

    public FlagValidatorSingle(string flagName, bool expectedValue) => (_flagName, _expectedValue) = (flagName, expectedValue);

    public bool Validate()
    {
        if (string.IsNullOrEmpty(_flagName))
            return false;

        // A validator inside an asset outlives the save slot whose flag it has cached.
        FlagsContainer flags = SavesHandler.ActiveSave.GlobalFlags;
        if (_cachedFlag is null || _cachedFrom != flags)
        {
            _cachedFlag = flags.GetFlagInstance(_flagName);
            _cachedFrom = flags;
        }
        return (_cachedFlag?.GetFlagValue<bool>() ?? false) == _expectedValue;
    }
}
