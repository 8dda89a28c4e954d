namespace BehaviourStateMachine;

/// <summary>Compares one of the behaviour's flags with a number, a range or another flag.</summary>
public sealed class QueryCheckFlag : QueryBase
{
    private const float RelativeTolerance = 0.000001f;
    private const float AbsoluteTolerance = 8f * float.Epsilon;

    /// <summary>How the flag is compared: equal, not equal, greater, less, within the range, or as a game time that more seconds than the value have passed since.</summary>
    [Authored] private ECondition _condition;
    /// <summary>Behaviour flag that it reads.</summary>
    [Authored] private string _key = "";
    /// <summary>Value that the flag is compared with.</summary>
    [Authored] private float _value;
    /// <summary>Least and most of the range that the flag must lie in.</summary>
    [Authored] private Vector2 _valueRange;
    /// <summary>Whether the flag is compared with another flag instead.</summary>
    [Authored] private bool _compareToFlag;
    /// <summary>The other flag.</summary>
    [Authored] private string _anotherFlagKey = "";

    public enum ECondition
    {
        Equals,
        NotEqual,
        Greater,
        Lesser,
        InRange,
        TimeSinceFlag,
    }

    protected override bool Test(UnitController unit, BehaviourSO behaviour)
    {
        float flag = behaviour.GetFlagValue(_key);
        float other = _compareToFlag ? behaviour.GetFlagValue(_anotherFlagKey) : _value;
        return _condition switch
        {
            ECondition.Equals => AreClose(flag, other),
            ECondition.NotEqual => !AreClose(flag, other),
            ECondition.Greater => flag > other,
            ECondition.Lesser => flag < other,
            ECondition.InRange => _valueRange.X <= flag && flag < _valueRange.Y,
            ECondition.TimeSinceFlag => Clock.Game.Time - flag > other,
            _ => false,
        };
    }

    private static bool AreClose(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(RelativeTolerance * MathF.MaxMagnitude(MathF.Abs(a), MathF.Abs(b)), AbsoluteTolerance);
}
