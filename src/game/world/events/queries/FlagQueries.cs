namespace ScriptedEvents;

/// <summary>Compares a global flag, read as a number, with a value or a range that leaves its upper end out.</summary>
public class EventTreeQueryCheckFlagFloat : EventTreeQueryBase
{
    [Authored] private ECondition _condition;
    [Authored, GlobalFlag] private string _globalKey = "";
    [Authored] private float _value;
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
    [Authored, ShortForm, GlobalFlag] private string _globalKey = "";
    [Authored] private bool _isValue = true;

    protected override bool Test() => Save.GlobalFlags.GetFlagValueBool(_globalKey) == _isValue;
}
