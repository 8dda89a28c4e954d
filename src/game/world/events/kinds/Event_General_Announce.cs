namespace ScriptedEvents;

/// <summary>Shows one of the announcements by its type, such as the name of a place that has none on the map.</summary>
public sealed class Event_General_Announce : InstantEvent
{
    /// <summary>Which announcement.</summary>
    [Authored, ShortForm] private AnnouncementsController.EAnnouncementType _type;

    public override string WindowLabel => $"Announce: {_type}";

    protected override void Act(EventTreeSO eventTree) => Hud.Announce(_type);
}
