using UmbrawakeUI;

namespace Umbrawake.Foundation;

/// <summary>Tells the player something through the in-game UI, which is briefly absent whenever a body is spawned.</summary>
public static class Hud
{
    public static void Announce(AnnouncementsController.EAnnouncementType type, params string[] parameters) =>
        ScreenUIController.Current?.ShowAnnouncement(type, parameters);

    public static void Message(SystemMessagesSO.EMessageTemplate template, Sprite? icon = null, params string[] arguments) =>
        ScreenUIController.Current?.SystemMessageController.ShowMessageTemplate(template, icon, arguments);
}
