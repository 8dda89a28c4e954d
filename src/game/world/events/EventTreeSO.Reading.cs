namespace ScriptedEvents;

// The form in content files: the run conditions, the switches and a script, which may also fork with "together" and "pick".
public sealed partial class EventTreeSO : IReadsContent
{
    void IReadsContent.Read(ContentNode node, ContentReader reader)
    {
        _querySetList = Gates.Create<EventTreeQuerySet>(this, "RunQuerySets");
        Gates.Read(_querySetList, node, reader);
        reader.ReadMembers(this, node, "if", "any", "script");
        ReadScript(node.Require("script"), reader);

        // A link back to an earlier step is a loop, in which steps must be able to run again.
        if (_links.Exists(link => link.NodeEndID <= link.NodeStartID))
            _nodeInfos.ForEach(info => ((EventBase)info.Node).Repeatable = true);
    }

    protected override string? NameOfNewNode(Type type) => type.IsSubclassOf(typeof(EventBase)) ? $"Event: {type.FullName}" : null;

    protected override LinkBase CreateLinkInstance() =>
        ScriptableObjectNestable.CreateNestedInstance<EventTreeTransition>(this, "Transition");

    protected override NodeInfo AddGate(string purpose)
    {
        NodeInfo gate = CreateNewNode<Event_General_DebugLog>()!;
        ((Event_General_DebugLog)gate.Node).Text = purpose;
        return gate;
    }

    protected override List<LooseEnd> ReadStep(ContentEntry step, List<LooseEnd> ends, Script script)
    {
        if (step.Key == "pick")
        {
            List<LooseEnd> picker = Tie(ends, CreateNewNode<Event_General_NextEventPicker>()!, script);
            return [.. step.Value.Items.SelectMany(branch => ReadSteps(branch, picker, script))];
        }

        if (step.Key == "together")
        {
            // The join waits for every event that leads to it, so each branch must end in exactly one.
            List<LooseEnd> fork = Tie(ends, AddGate("together"), script);
            List<LooseEnd> branches =
                [.. step.Value.Items.SelectMany(branch => Tie(ReadSteps(branch, fork, script), AddGate("done"), script))];
            return Tie(branches, CreateNewNode<Event_General_WaitForEvents>()!, script);
        }

        Type kind = ShortForm.ReadKind(step.KeyNode, typeof(EventBase), "Event_General_", "Event_Player_", "Event_Unit_");
        NodeInfo added = CreateNewNode(kind)!;
        ShortForm.Read(added.Node, step.Value, script.Reader);
        return Tie(ends, added, script);
    }
}
