namespace Umbrawake.World;

/// <summary>Names the place that the hero walks into, once each time the room's objects are loaded.</summary>
public sealed class AreaAnnouncementZone : Component
{
    /// <summary>The zone whose entry shows the announcement, once a load.</summary>
    [Authored] private PlayerTrigger _trigger = null!;
    /// <summary>The announcement shown.</summary>
    [Authored] private AnnouncementsController.EAnnouncementType _announcement;

    protected override void OnEnable() => _trigger.OnPlayerEnter += OnPlayerEnter;

    protected override void OnDisable() => _trigger.OnPlayerEnter -= OnPlayerEnter;

    private void OnPlayerEnter(PlayerTrigger trigger, PlayerController player)
    {
        Hud.Announce(_announcement);
        Owner.SetActive(false);
    }
}
