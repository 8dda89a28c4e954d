/*
 * Builds the behaviour's graph from content, states first, because the trigger links and the start
 * are then looked up among them by name.
 */
namespace BehaviourStateMachine;

// The form in content files: "states" by name, "on" with the transitions for each animation trigger, and "start".
public sealed partial class BehaviourSO : IReadsContent
{
    void IReadsContent.Read(ContentNode node, ContentReader reader)
    {
        node.AllowOnly("start", "states", "on");
        Dictionary<string, NodeInfo> states = ReadNamedNodes(node.Require("states"), reader, entry =>
        {
            NodeInfo info = CreateNewNode<State>()!;
            ((State)info.Node).Read(entry, reader);
            return info;
        });

        // OnBehaviourTrigger tests these links with a null state, so their "done" option holds
        // nothing back.
        foreach ((ContentNode trigger, ContentNode links) in node["on"]?.Entries ?? [])
        {
            NodeInfo info = CreateNewNode<EventInput>()!;
            reader.Try(() => ((EventInput)info.Node).Trigger = trigger.AsEnum<EventInput.EStateTrigger>());
            ReadLinks(info, links, states, reader);
        }

        // Without "start", GetStartingNode falls back to the first entry of _nodeInfos.
        if (node["start"] is { } start)
            SetStartingNode(FindNamed(start, states));
    }

    protected override string? NameOfNewNode(Type type) => type == typeof(State) || type == typeof(EventInput) ? type.Name : null;

    /// <summary>
    /// TryFollow casts the links it tests to Transition, so another type would throw there.
    /// </summary>
    protected override LinkBase CreateLinkInstance() => ScriptableObjectNestable.CreateNestedInstance<Transition>(this, "Transition");
}
