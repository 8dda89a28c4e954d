namespace UmbrawakeUI;

/// <summary>A sign on the map that is there while its flags and the moon allow it.</summary>
public sealed class MapPredefinedMarker : Component
{
    /// <summary>Flags that must hold for the mark to show.</summary>
    [Authored] private FlagsValidatorList _flagValidatorList = new();
    /// <summary>Whether the mark shows only while the moonhunger is awake, or only while it rests.</summary>
    [Authored] private EMoonhungerRequirement _moonhungerRequirement;

    public enum EMoonhungerRequirement
    {
        None,
        RequireOn,
        RequireOff,
    }

    public void RequireMoonhunger(bool active) =>
        _moonhungerRequirement = active ? EMoonhungerRequirement.RequireOn : EMoonhungerRequirement.RequireOff;

    public bool Validate()
    {
        bool hungry = SavesHandler.ActiveSave.WorldData.MoonhungerActive;
        return _moonhungerRequirement != (hungry ? EMoonhungerRequirement.RequireOff : EMoonhungerRequirement.RequireOn)
            && _flagValidatorList.Validate();
    }

    public void Init()
    {
        bool valid = Validate();
        Owner.SetActive(valid);
        if (valid && Get<MapMarkerKind>() is { Key.Length: > 0 } kind)
            kind.FollowSave();
    }
}
