namespace BehaviourStateMachine;

/// <summary>A way from a state, or from an event input, to a state.</summary>
public sealed class Transition : GatedLink
{
    /// <summary>Whether the transition waits until every action of the state is done.</summary>
    [Authored] private bool _requireStateCompleted;

    public bool RequireStateCompleted => _requireStateCompleted;

    public override void InitInternal() => _querySetList = Gates.Create<QuerySet>(this);

    public override void ReadOptions(ContentNode options, ContentReader reader)
    {
        if (options.IsScalar)
        {
            _requireStateCompleted = options.Text == "done" ? true : throw options.Unknown("option", ["done"]);
            return;
        }
        _requireStateCompleted = options.AllowOnly("done", "if", "any")["done"]?.AsBool() ?? false;
        Gates.Read(_querySetList, options, reader);
    }

    /// <param name="currentState">Null for a transition from an event input, which never waits for completion.</param>
    /// <param name="unit">The unit that the behaviour drives.</param>
    public bool Validate(State? currentState, UnitController unit)
    {
        if (_requireStateCompleted && currentState is not null && !currentState.GetIsComplete())
            return false;

        foreach (ScriptableObjectNestable set in _querySetList.List)
        {
            if (((QuerySet)set).Validate(currentState, unit))
                return true;
        }
        return _querySetList.GetCount() == 0;
    }
}
