namespace ScriptedEvents;

/// <summary>Asks or tells the player something, and keeps the answer in a flag for later transitions.</summary>
public sealed class Event_General_Popup : EventBase
{
    /// <summary>Flag set to the player's answer, true for yes; none when empty.</summary>
    [Authored, GlobalFlag(Sets = true)] private string _setFlag = "_popupResult";
    /// <summary>Term of the popup's header.</summary>
    [Authored, Term] private string _headerText = "Header";
    /// <summary>Term of the popup's text.</summary>
    [Authored, Term] private string _bodyText = "Body text";
    /// <summary>Whether the popup has only an OK button.</summary>
    [Authored] private bool _oneButtonOk;
    /// <summary>Index of a lesson popup to show in place of the texts above; none when below 0.</summary>
    [Authored, ShortForm] private int _overrideIndexFromDatabase = -1;

    public override string WindowLabel => _headerText.ToLocalized();

    protected override void Begin(EventTreeSO eventTree, EventTreeFacade runner)
    {
        if (_overrideIndexFromDatabase >= 0)
            ScreenUI.TutorialUIController.ShowPopupIndexed(_overrideIndexFromDatabase, OnPopupYes);
        else if (_oneButtonOk)
            ScreenUI.ShowGenericPopupWindowSimple(_headerText, _bodyText, OnPopupYes);
        else
            ScreenUI.ShowGenericPopupWindowYesNo(_headerText, _bodyText, OnPopupYes, OnPopupNo);
    }

    private void OnPopupYes() => Answer(true);

    private void OnPopupNo() => Answer(false);

    private void Answer(bool yes)
    {
        if (_setFlag != "")
            SavesHandler.ActiveSave.GlobalFlags.SetFlag(_setFlag, yes);
        CompleteEvent();
    }
}

/// <summary>Completes when the cutscene has played and been unloaded.</summary>
public sealed class Event_General_RunCutscene : EventBase
{
    /// <summary>Index of the cutscene in the cutscene list.</summary>
    [Authored, ShortForm] private int _cutsceneIndex;
    /// <summary>Whether the screen fades to black around it.</summary>
    [Authored] private bool _doFade;

    public override string WindowLabel => "CUTSCENE";

    protected override void Begin(EventTreeSO eventTree, EventTreeFacade runner) =>
        CutsceneManager.Instance.RunCutscene(_cutsceneIndex, _doFade, CompleteEvent);
}

/// <summary>Completes when the dialogue ends.</summary>
public sealed class Event_General_StartDialogue : EventBase
{
    /// <summary>Dialogue that it plays; the event completes when it ends.</summary>
    [Authored, ShortForm] private DialogueDataSO? _dialogueTree;

    public override string WindowLabel => "Start Dialogue";

    protected override void Begin(EventTreeSO eventTree, EventTreeFacade runner)
    {
        if (!_dialogueTree.Exists())
        {
            Log.Error("Event_General_StartDialogue::Run() - null dialogue");
            CompleteEvent();
        }
        else if (DialogueController.Instance.RunDialogue(_dialogueTree) is { } running)
        {
            running.OnDialogueTreeCompleted += OnDialogueCompleted;
        }
        else
        {
            Log.Warning("Dialogue over when started.");
            CompleteEvent();
        }
    }

    private void OnDialogueCompleted(DialogueDataSO dialogue)
    {
        dialogue.OnDialogueTreeCompleted -= OnDialogueCompleted;
        CompleteEvent();
    }
}
