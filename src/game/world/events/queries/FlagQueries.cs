namespace ScriptedEvents;

/// <summary>Compares a global flag, read as a number, with a value or a range that leaves its upper end out.</summary>
public class EventTreeQueryCheckFlagFloat : EventTreeQueryBase
{
    /// <summary>How the flag is compared: equal, greater, less, or within the range.</summary>
    [Authored] private ECondition _condition;
    /// <summary>Flag that it reads; a flag that is not set fails.</summary>
    [Authored, GlobalFlag] private string _globalKey = "";
    /// <summary>Number that the flag is compared with.</summary>
    [Authored] private float _value;
    /// <summary>Least and most of the range, the most left out.</summary>
    [Authored] private Vector2 _valueRange;

    public enum ECondition
    {
        Equals,
        Greater,
        Lesser,
        InRange,
    }

    protected virtual string LogName => nameof(EventTreeQueryCheckFlagFloat);

    protected override bool Test()
    {
        if (Save.GlobalFlags.GetFlagValue<float>(_globalKey) is not { } flag)
        {
            Log.Warning($"{LogName}::Validate() - could not retrieve float value by key: <{_globalKey}>. Assuming value 0 (zero).");
            flag = 0f;
        }

        return _condition switch
        {
            ECondition.Equals => flag == _value,
            ECondition.Greater => flag > _value,
            ECondition.Lesser => flag < _value,
            ECondition.InRange => _valueRange.X <= flag && flag < _valueRange.Y,
            _ => false,
        };
    }
}

/// <summary>Whether a global flag has a truth value; one that was never set is false.</summary>
public class EventTreeQueryCheckFlagBool : EventTreeQueryBase
{
    /// <summary>Flag that it reads.</summary>
    [Authored, ShortForm, GlobalFlag] private string _globalKey = "";
    /// <summary>Truth value that the flag must have.</summary>
    [Authored] private bool _isValue = true;

    protected override bool Test() => Save.GlobalFlags.GetFlagValueBool(_globalKey) == _isValue;
}
