namespace Umbrawake.Engine;

internal enum EComparison
{
    Equal,
    NotEqual,
    Less,
    Greater,
    AtMost,
    AtLeast,
}

/// <summary>One test of a parameter. Truth values and triggers are kept as 0 and 1.</summary>
internal readonly record struct ParameterTest(int Parameter, EComparison Comparison, float Value, bool Consumes)
{
    public bool Holds(float[] parameters) => Comparison switch
    {
        EComparison.Equal => parameters[Parameter] == Value,
        EComparison.NotEqual => parameters[Parameter] != Value,
        EComparison.Less => parameters[Parameter] < Value,
        EComparison.Greater => parameters[Parameter] > Value,
        EComparison.AtMost => parameters[Parameter] <= Value,
        _ => parameters[Parameter] >= Value,
    };
}

/// <summary>A way to another state, open between two times of the clip, or from its end, while all its tests hold.</summary>
internal sealed record AnimatorTransition(AnimatorState Target, ParameterTest[] Tests, float After, float Before, bool AtEnd, bool Again)
{
    /// <summary>If the transition holds, consumes its triggers and says so.</summary>
    public bool TryTake(float[] parameters, float clipTime, bool clipHasEnded)
    {
        if (clipTime < After || clipTime > Before || (AtEnd && !clipHasEnded))
            return false;

        foreach (ParameterTest test in Tests)
        {
            if (!test.Holds(parameters))
                return false;
        }
        foreach (ParameterTest test in Tests)
        {
            if (test.Consumes)
                parameters[test.Parameter] = 0f;
        }
        return true;
    }
}
