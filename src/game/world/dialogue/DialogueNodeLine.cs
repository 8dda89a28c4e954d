namespace UmbrawakeDialogue;

/// <summary>One spoken line. It completes when its box is closed.</summary>
public sealed class DialogueNodeLine : DialogueNode
{
    [Authored] private bool _targetingPlayer = true;
    [Authored] private string _targetUnitGUID = "";
    [Authored, ShortForm, Term] private string _spokenTerm = "";
    [Authored, Term] private string _popupTerm = "";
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
