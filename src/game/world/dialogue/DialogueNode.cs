namespace UmbrawakeDialogue;

/// <summary>The gate of a dialogue, which passes straight on, and the base of its spoken lines.</summary>
public class DialogueNode : NodeBase
{
    public event Action<DialogueNode>? OnCompleted;

    public virtual void Run(DialogueDataSO dialogueTree, DialogueController runner) => CompleteDialogueNode();

    public virtual void CompleteDialogueNode() => OnCompleted?.Invoke(this);
}
