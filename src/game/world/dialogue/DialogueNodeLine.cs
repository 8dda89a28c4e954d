namespace UmbrawakeDialogue;

/// <summary>One spoken line. It completes when its box is closed.</summary>
public sealed class DialogueNodeLine : DialogueNode
{
    /// <summary>Whether the hero speaks the line rather than a unit.</summary>
    [Authored] private bool _targetingPlayer = true;
    /// <summary>Id of the unit that speaks the line.</summary>
    [Authored] private string _targetUnitGUID = "";
    /// <summary>Term of the line; the popup's term is spoken when empty.</summary>
    [Authored, ShortForm, Term] private string _spokenTerm = "";
    /// <summary>Term of the line when it is shown in a popup.</summary>
    [Authored, Term] private string _popupTerm = "";
    /// <summary>Kind of sound with which the speaker begins the line; none for silence.</summary>
    [Authored] private DialogueGruntsSO.EGruntType _gruntSound;

    public bool TargetingPlayer => _targetingPlayer;

    /// <summary>The id of the unit that speaks.</summary>
    public string GUID => _targetUnitGUID;

    public string SpokenTerm => _spokenTerm != "" ? _spokenTerm : _popupTerm;

    public string GetOutputTextLocalized() => Localization.Translate(SpokenTerm) is { Length: > 0 } text ? text : _spokenTerm;

    public override void Run(DialogueDataSO dialogueTree, DialogueController runner)
    {
        runner.ShowDialogue(_targetUnitGUID, _targetingPlayer, GetOutputTextLocalized(), CompleteDialogueNode);
        PlayGrunt();
        Audio.Play(AssetDatabaseSO.Instance.DialogueSkipLineAudioId);
    }

    internal void GiveTo(string unitID, DialogueGruntsSO.EGruntType grunt) =>
        (_targetingPlayer, _targetUnitGUID, _gruntSound) = (false, unitID, grunt);

    private void PlayGrunt()
    {
        if (_gruntSound == DialogueGruntsSO.EGruntType.None)
            return;

        if (AssetDatabaseSO.Instance.DialogueGrunts.GetSoundID(_gruntSound) is { } sound)
            Audio.Play(sound);
        else
            Log.Error($"DialogueNodeLine::Run() - null soundID for grunt type: {_gruntSound}");
    }
}
