namespace UmbrawakeDialogue;

/// <summary>Runs dialogues, each on a copy of its own, and shows their lines above the speakers.</summary>
public sealed class DialogueController : Singleton<DialogueController>
{
    private const string TalkingParameter = "isTalking";

    /// <summary>Speech bubble shown over each speaker.</summary>
    [Authored] private DialogueView _dialogueTemplate = null!;

    /// <summary>The copy that was started last, while it runs.</summary>
    public DialogueDataSO? DialogueInstance { get; private set; }

    /// <summary>Returns the running copy, or null when the dialogue has ended inside the call.</summary>
    public DialogueDataSO? RunDialogue(DialogueDataSO dialogue)
    {
        var copy = DialogueDataSO.DeepCloneInstance(dialogue);
        copy.OnDialogueTreeCompleted += OnDialogueEnded;
        copy.Run(this);
        return copy.IsOver ? null : DialogueInstance = copy;
    }

    /// <summary>Shows one line. The callback always comes: at once if the line cannot be shown.</summary>
    public void ShowDialogue(string unitGUID, bool isPlayer, string textLine, Action onDialogueClosed)
    {
        UnitController? speaker = isPlayer ? SceneController.Instance.Player : UnitsHandler.Instance.FindUnit(unitGUID);
        if (!speaker.Exists())
        {
            Log.Error("DialogueController::ShowDialogue() - target unit not found");
            onDialogueClosed();
            return;
        }
        if (!speaker.DialoguePositionTransform.Exists())
        {
            Log.Warning("DialogueController::ShowDialogue() - target dialogue position transform is null");
            onDialogueClosed();
            return;
        }

        DialogueView box = _dialogueTemplate.CreateCopy(speaker.DialoguePositionTransform);
        box.Owner.LocalPosition = Vector2.Zero;
        string nameTerm = Constants.Localization.NpcNameTerms[speaker.NpcName];
        box.SetText(textLine, nameTerm == "" ? "" : nameTerm.ToLocalized());

        UnitAnimatorController animator = speaker.UnitPawn.UnitAnimatorController;
        animator.SetBool(TalkingParameter, true);
        Routine? watch = StartRoutine(CCloseWithSpeaker(box, onDialogueClosed));
        box.OnClosed += () =>
        {
            StopRoutine(watch);
            animator.SetBool(TalkingParameter, false);
            onDialogueClosed();
        };
    }

    protected override void OnCreate() => RegisterSingleton(this);

    // The box is the speaker's child, and a speaker can be streamed away or killed in mid-sentence.
    private static IEnumerator<Wait> CCloseWithSpeaker(DialogueView box, Action onDialogueClosed)
    {
        yield return Wait.Until(() => !box.Exists());
        onDialogueClosed();
    }

    private void OnDialogueEnded(DialogueDataSO copy)
    {
        copy.OnDialogueTreeCompleted -= OnDialogueEnded;
        DialogueInstance = null;
        copy.DestroyAfterFrame();
    }
}
