namespace ScriptedEvents;

public sealed class Event_General_Camerashake : InstantEvent
{
    /// <summary>Camera shake that it sets off.</summary>
    [Authored, ShortForm] private CameraShakeProperties _properties = null!;

    public override string WindowLabel => "CameraShake";

    protected override void Act(EventTreeSO eventTree) => _properties.Apply(false);
}

/// <summary>Fixes the camera on a place, or lets it follow the player again.</summary>
public sealed class Event_General_SetCameraPos : InstantEvent
{
    /// <summary>Point in the world, in units, that the camera is held on while the tree runs.</summary>
    [Authored, ShortForm] private Vector2 _targetPos;
    /// <summary>Whether it lets the camera follow the hero again instead.</summary>
    [Authored] private bool _unset;

    public override string WindowLabel => _unset ? "Camera - unlock" : $"Camera - set: {_targetPos}";

    protected override void Act(EventTreeSO eventTree)
    {
        eventTree.HoldsCamera = !_unset;
        CameraController.Instance.SetCameraTargetPosition(_unset ? Vector2.Zero : _targetPos);
    }
}

/// <summary>Plays a sound at a place, or unplaced when none is given.</summary>
public sealed class Event_General_PlaySound : InstantEvent
{
    /// <summary>Sound that it plays.</summary>
    [Authored, ShortForm, SoundId] private string _soundID = "";
    /// <summary>Point in the world, in units, where the sound plays; unplaced when zero.</summary>
    [Authored] private Vector2 _position;

    public override string WindowLabel => $"Sound:{_soundID}";

    protected override void Act(EventTreeSO eventTree)
    {
        if (_position.IsZero())
            Audio.Play(_soundID);
        else
            Audio.PlayAt(_soundID, _position);
    }
}

public sealed class Event_General_PauseMusic : InstantEvent
{
    /// <summary>Whether the music pauses or resumes.</summary>
    [Authored, ShortForm] private EAction _action;
    /// <summary>Seconds that the music takes to fade out or in.</summary>
    [Authored] private float _fadeDuration = 1f;

    public enum EAction
    {
        Pause,
        Resume,
    }

    public override string WindowLabel => _action == EAction.Pause ? "Music: Pause" : "Music: Resume";

    protected override void Act(EventTreeSO eventTree)
    {
        if (_action == EAction.Pause && !Audio.IsMusicPaused)
            Audio.PauseMusic(_fadeDuration);
        else if (_action == EAction.Resume && Audio.IsMusicPaused)
            Audio.ResumeMusic(_fadeDuration);
    }
}
