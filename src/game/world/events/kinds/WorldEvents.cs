namespace ScriptedEvents;

/// <summary>Writes a global flag; the truth value wins when both kinds are given.</summary>
public sealed class Event_General_SetFlag : InstantEvent
{
    /// <summary>Flag that it sets.</summary>
    [Authored, GlobalFlag(Sets = true)] private string _key = "";
    /// <summary>Whether the flag is set to the number, when the truth value is not used.</summary>
    [Authored] private bool _useFloat;
    /// <summary>Number that the flag is set to.</summary>
    [Authored] private float _valueFloat;
    /// <summary>Whether the flag is set to the truth value.</summary>
    [Authored] private bool _useBool;
    /// <summary>Truth value that the flag is set to.</summary>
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
    /// <summary>Id of the trigger receivers that it signals.</summary>
    [Authored, ShortForm] private string _id = "";

    public override string WindowLabel => $"Trigger: {_id}";

    protected override void Act(EventTreeSO eventTree) => TriggerReceiver.GetTrigger(_id)?.TriggerSimple();
}

public sealed class Event_General_SpawnTemplate : InstantEvent
{
    /// <summary>Template that it creates.</summary>
    [Authored] private SceneObject _template = null!;
    /// <summary>Point in the world, in units, and the depth at which it is created.</summary>
    [Authored] private Vector3 _position;

    public override string WindowLabel => "Spawn template";

    protected override void Act(EventTreeSO eventTree) => _template.CreateCopy(_position.AsVector2(), _position.Z, 0f);
}

public sealed class Event_General_SavePointUnlock : InstantEvent
{
    /// <summary>Id of the mirror that it wakes, so that travel can reach it.</summary>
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
