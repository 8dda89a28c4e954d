namespace Umbrawake.Units;

/// <summary>
/// A graph that content writes as a script: a list of steps, each leading to the next, with <c>if</c> / <c>then</c> /
/// <c>else</c>, <c>label</c> and <c>goto</c>. Event trees and dialogues add their own steps.
/// </summary>
public abstract class ScriptedTree : NodeTreeBase
{
    /// <summary>Builds the whole graph from a script.</summary>
    protected void ReadScript(ContentNode steps, ContentReader reader)
    {
        var script = new Script(reader);
        NodeInfo start = AddGate("start");
        SetStartingNode(start);
        ReadSteps(steps, [new LooseEnd(start)], script);

        foreach ((ContentNode label, List<LooseEnd> ends) in script.Jumps)
            reader.Try(() => Tie(ends, FindNamed(label, script.Labels), script));
    }

    /// <summary>Adds a node that does nothing and passes straight on.</summary>
    protected abstract NodeInfo AddGate(string purpose);

    /// <summary>Adds the nodes of one of the tree's own steps after the loose ends, and returns the new ones.</summary>
    protected abstract List<LooseEnd> ReadStep(ContentEntry step, List<LooseEnd> ends, Script script);

    protected List<LooseEnd> ReadSteps(ContentNode? steps, List<LooseEnd> ends, Script script)
    {
        foreach (ContentNode item in steps?.OneOrMany ?? [])
        {
            script.Reader.Try(() =>
            {
                if (item.IsMap && item["then"] is not null)
                    ends = ReadBranch(item, ends, script);
                else
                    ends = ShortForm.Steps(item).Aggregate(ends, (before, step) => ReadFlowOrStep(step, before, script));
            });
        }
        return ends;
    }

    /// <summary>Leads all loose ends to a node, which becomes the only one.</summary>
    protected List<LooseEnd> Tie(List<LooseEnd> ends, NodeInfo node, Script script)
    {
        foreach (LooseEnd end in ends)
        {
            ReordableSOList gate = ((GatedLink)CreateNewLink(end.From, node)).Gate;
            if (end.If is not null)
                Gates.ReadSet(gate, ShortForm.Steps(end.If), script.Reader);
            if (end.Unless is not null)
                Gates.ReadOpposite(gate, end.Unless, script.Reader);
        }
        return [new LooseEnd(node)];
    }

    private List<LooseEnd> ReadFlowOrStep(ContentEntry step, List<LooseEnd> ends, Script script)
    {
        switch (step.Key)
        {
            case "label":
                NodeInfo gate = AddGate(step.Value.Text);
                return script.Labels.TryAdd(step.Value.Text, gate)
                    ? Tie(ends, gate, script)
                    : throw step.Value.Error("this label is taken");
            case "goto":
                script.Jumps.Add((step.Value, ends));
                return [];
            default:
                return ReadStep(step, ends, script);
        }
    }

    private List<LooseEnd> ReadBranch(ContentNode branch, List<LooseEnd> ends, Script script)
    {
        ContentNode conditions = branch.AllowOnly("if", "then", "else").Require("if");
        NodeInfo fork = Tie(ends, AddGate("if"), script)[0].From;
        return
        [
            .. ReadSteps(branch["then"], [new LooseEnd(fork, If: conditions)], script),
            .. ReadSteps(branch["else"], [new LooseEnd(fork, Unless: conditions)], script),
        ];
    }

    /// <summary>A link whose target is the next step, whichever that will be.</summary>
    protected readonly record struct LooseEnd(NodeInfo From, ContentNode? If = null, ContentNode? Unless = null);

    /// <summary>What is kept while one script is read.</summary>
    protected sealed record Script(ContentReader Reader)
    {
        public Dictionary<string, NodeInfo> Labels { get; } = [];

        public List<(ContentNode Label, List<LooseEnd> Ends)> Jumps { get; } = [];
    }
}
