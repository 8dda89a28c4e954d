namespace SaveSystem;

/// <summary>The condition that all, or any, of some flag checks pass. It holds when there are none.</summary>
public sealed class FlagsValidatorList
{
    /// <summary>Flags that are tested.</summary>
    [Authored] private List<FlagValidatorSingle> _flagValidators = [];
    /// <summary>Whether all the flags must hold, or any one of them.</summary>
    [Authored] private EGroupType _groupType;

    public FlagsValidatorList()
    {
    }

    public FlagsValidatorList(EGroupType groupType, IEnumerable<FlagValidatorSingle> checks) =>
        (_groupType, _flagValidators) = (groupType, [.. checks]);

    public enum EGroupType { AND, OR }

    public bool Validate() => _groupType == EGroupType.AND || _flagValidators.Count == 0
        ? _flagValidators.TrueForAll(static check => check.Validate())
        : _flagValidators.Exists(static check => check.Validate());
}
