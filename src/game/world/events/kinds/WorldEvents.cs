namespace ScriptedEvents;

/// <summary>Writes a global flag; the truth value wins when both kinds are given.</summary>
public sealed class Event_General_SetFlag : InstantEvent
{
    [Authored, GlobalFlag(Sets = true)] private string _key = "";
    [Authored] private bool _useFloat;
    [Authored] private float _valueFloat;
    [Authored] private bool _useBool;
    [Authored] private bool _valueBool;

    public override string WindowLabel => $"Set Flag: {_key}";

    /// <summary>A bare name sets that flag to true.</summary>
    [Authored, ShortForm, GlobalFlag(Sets = true)]
    private string Raise
    {
        get => _useBool && _valueBool ? _key : "";
        set
        {
            if (value != "")
                (_key, _useBool, _valueBool) = (value, true, true);
        }
    }

    protected override void Act(EventTreeSO eventTree)
    {
        if (_useBool)
            SavesHandler.ActiveSave.GlobalFlags.SetFlag(_key, _valueBool);
        else if (_useFloat)
            SavesHandler.ActiveSave.GlobalFlags.SetFlag(_key, _valueFloat);
    }
}

/// <summary>Signals the trigger receiver with an id.</summary>
public sealed class Event_General_TriggerEntity : InstantEvent
{
    [Authored, ShortForm] private string _id = "";

    public override string WindowLabel => $"Trigger: {_id}";

    protected override void Act(EventTreeSO eventTree) => TriggerReceiver.GetTrigger(_id)?.TriggerSimple();
}

public sealed class Event_General_SpawnTemplate : InstantEvent
{
    [Authored] private SceneObject _template = null!;
    [Authored] private Vector3 _position;

    public override string WindowLabel => "Spawn template";

    protected override void Act(EventTreeSO eventTree) => _template.CreateCopy(_position.AsVector2(), _position.Z, 0f);
}

public sealed class Event_General_SavePointUnlock : InstantEvent
{
    [Authored, ShortForm] private string _savePointGUID = "";

    public override string WindowLabel => "SavePoint Unlock";

    protected override void Act(EventTreeSO eventTree)
    {
        if (_savePointGUID == "")
        {
            Log.Error("Event_General_SavePointUnlock::Run() - savePointGUID is null or empty");
            return;
        }

        Hud.Announce(AnnouncementsController.EAnnouncementType.DarkMirrorUnlocked);
        SavesHandler.ActiveSave.WorldData.UnlockSavePoint(_savePointGUID);
    }
}
