namespace ScriptedEvents;

/// <summary>Compares one of the world's counters with a number, or with a range that includes both ends.</summary>
public abstract class EventTreeQueryCount : EventTreeQueryBase
{
    /// <summary>How the counter is compared: equal, less, greater, or within the range.</summary>
    [Authored] private ECheckOperator _checkOperator;
    /// <summary>Number that the counter is compared with.</summary>
    [Authored, ShortForm] private int _comparatorSimple;
    /// <summary>Least and most of the range, both included.</summary>
    [Authored] private Int2 _comparatorRange;

    public enum ECheckOperator
    {
        Equals,
        Less,
        Greater,
        InRange,
    }

    protected abstract int Count { get; }

    protected override bool Test() => _checkOperator switch
    {
        ECheckOperator.Equals => Count == _comparatorSimple,
        ECheckOperator.Less => Count < _comparatorSimple,
        ECheckOperator.Greater => Count > _comparatorSimple,
        ECheckOperator.InRange => _comparatorRange.X <= Count && Count <= _comparatorRange.Y,
        _ => false,
    };
}

public sealed class EventTreeQueryPlayerDeathCount : EventTreeQueryCount
{
    /// <summary>Whose deaths are counted: the original body's, the clone's, or both.</summary>
    [Authored] private ECheckSource _checkSource;

    public enum ECheckSource
    {
        Original,
        Clone,
        Both,
    }

    protected override int Count => _checkSource switch
    {
        ECheckSource.Original => Save.WorldData.DeathCountOriginal,
        ECheckSource.Clone => Save.WorldData.DeathCountClone,
        ECheckSource.Both => Save.WorldData.DeathCountOriginal + Save.WorldData.DeathCountClone,
        _ => 0,
    };
}

public sealed class EventTreeQueryCloneMachineUsedCount : EventTreeQueryCount
{
    protected override int Count => Save.WorldData.CloneMachineUsedCount;
}

public sealed class EventTreeQueryDoppelgangerCreationCount : EventTreeQueryCount
{
    protected override int Count => Save.WorldData.DoppelgangerCreationCount;
}
