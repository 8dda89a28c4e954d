/*
 * Builds a conversation from content and walks it at run time. ReadScript has ReadStep turn the
 * steps of the script into line nodes tied by transitions. DialogueController then clones the
 * tree, subscribes to OnDialogueTreeCompleted and calls Run on the copy; it must subscribe first,
 * since a dialogue can end inside Run. From there each node's completion picks the next node,
 * until no transition holds.
 */
namespace UmbrawakeDialogue;

/// <summary>A conversation. One node runs at a time, and the first transition that holds leads to the next.</summary>
public sealed class DialogueDataSO : ScriptedTree, IReadsContent
{
    private const string Hero = "hero";

    private DialogueController _runner = null!;
    private ContentNode? _speakers;
    private string _termPrefix = "";

    public event Action<DialogueDataSO>? OnDialogueTreeCompleted;

    /// <summary>Whether this running copy has ended.</summary>
    public bool IsOver { get; private set; }

    public static DialogueDataSO DeepCloneInstance(DialogueDataSO template) => DeepCopyTree(template);

    public void Run(DialogueController runner)
    {
        _runner = runner;
        RunDialogueNode(GetStartingNode()?.Node as DialogueNode);
    }

    void IReadsContent.Read(ContentNode node, ContentReader reader)
    {
        _speakers = node.AllowOnly("speakers", "terms", "script")["speakers"];
        _termPrefix = node["terms"]?.Text ?? "";
        ReadScript(node.Require("script"), reader);
    }

    protected override string? NameOfNewNode(Type type) =>
        type == typeof(DialogueNode) ? "Base Node" : type == typeof(DialogueNodeLine) ? "Dialogue Line" : null;

    protected override LinkBase CreateLinkInstance() =>
        ScriptableObjectNestable.CreateNestedInstance<DialogueTransition>(this, "Transition");

    protected override NodeInfo AddGate(string purpose) => CreateNewNode<DialogueNode>()!;

    /// <summary>A step is a speaker with the term of one line, or with a list of them.</summary>
    protected override List<LooseEnd> ReadStep(ContentEntry step, List<LooseEnd> ends, Script script)
    {
        // The hero needs no entry under speakers and gives null here; another key that is not
        // listed there stops the reading with an error.
        ContentNode? speaker = step.Key == Hero ? null
            : _speakers?[step.Key]?.AllowOnly("unit", "grunt")
            ?? throw step.KeyNode.Unknown("speaker", [Hero, .. _speakers?.Entries.Select(entry => entry.Key) ?? []]);

        foreach (ContentNode term in step.Value.OneOrMany)
        {
            NodeInfo added = CreateNewNode<DialogueNodeLine>()!;
            var line = (DialogueNodeLine)added.Node;
            // A hero line is left as created, because a new DialogueNodeLine already targets the
            // player.
            if (speaker is not null)
                line.GiveTo(speaker.Require("unit").Text, speaker["grunt"]?.AsEnum<DialogueGruntsSO.EGruntType>() ?? default);
            // Only a plain term gets the prefix: with terms "a/" the step "b" reads as "a/b",
            // while a term written out as a node must carry its full name.
            ShortForm.Read(line, term.IsScalar ? term.WithText(_termPrefix + term.Text) : term, script.Reader);
            ends = Tie(ends, added, script);
        }
        return ends;
    }

    /// <summary>Runs a node, or ends the dialogue when there is none.</summary>
    private void RunDialogueNode(DialogueNode? node)
    {
        if (node is not null)
        {
            node.OnCompleted += OnDialogueNodeCompleted;
            node.Run(this, _runner);
            return;
        }

        // Set before the event, and read by RunDialogue after Run returns, so that a dialogue
        // which ended at once is not kept as the running one.
        IsOver = true;
        OnDialogueTreeCompleted?.Invoke(this);
        Log.Info($"Dialogue {Name} ended.");
    }

    private void OnDialogueNodeCompleted(DialogueNode node)
    {
        // Unsubscribing first keeps a node that is reached again from holding two handlers and
        // advancing the dialogue twice.
        node.OnCompleted -= OnDialogueNodeCompleted;
        LinkBase? way = GetConnectedLinks(GetNodeInfo(node)!, 1).Find(link => ((DialogueTransition)link).Validate());
        RunDialogueNode(way is null ? null : (DialogueNode)GetNodeInfo(way.NodeEndID)!.Node);
    }
}
