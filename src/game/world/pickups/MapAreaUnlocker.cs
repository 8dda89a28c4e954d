using UmbrawakeUI;

namespace Umbrawake.World;

/// <summary>Puts an area on the map when the player first walks in.</summary>
public sealed class MapAreaUnlocker : Component
{
    /// <summary>Area of the map that the hero discovers when he enters.</summary>
    [Authored] private int _index = -1;
    /// <summary>Area whose entry discovers the map's area.</summary>
    [Authored] private PlayerTrigger _trigger = null!;
    /// <summary>Term of the place's name announced on discovery; none when empty.</summary>
    [Authored, Term] private string _nameAnnouncement = "";

    private bool IsDiscovered => SavesHandler.ActiveSave.WorldData.GetIsMapAreaDiscovered(_index);

    protected override void OnCreate()
    {
        _trigger.OnPlayerEnter += OnPlayerEnter;
        if (IsDiscovered)
            Owner.Destroy();
    }

    protected override void OnDestroy() => _trigger.OnPlayerEnter -= OnPlayerEnter;

    private void OnPlayerEnter(PlayerTrigger trigger, PlayerController player)
    {
        if (IsDiscovered)
        {
            Log.Warning($"MapAreaUnlocker::OnPlayerEnter() - trying to unlock area with index {_index} "
                + $"and gameobject name {Owner.Name} - but its already unlocked");
            return;
        }

        SavesHandler.ActiveSave.WorldData.SetMapAreaDiscovered(_index);
        Hud.Message(SystemMessagesSO.EMessageTemplate.MapAreaDiscovered);
        if (_nameAnnouncement != "")
            Hud.Announce(AnnouncementsController.EAnnouncementType.MapAreaDiscovered, _nameAnnouncement.ToLocalized());

        Owner.Destroy();
    }
}
