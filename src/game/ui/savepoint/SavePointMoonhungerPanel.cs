namespace UmbrawakeUI;

/// <summary>Shows whether the moon hungers, and stills it for a gland.</summary>
public sealed class SavePointMoonhungerPanel : Component
{
    private const string k_situationOffer = "UI/SavePointPanel/Moonrite/InfoOffer";
    private const string k_situationNormal = "UI/SavePointPanel/Moonrite/InfoNormal";
    private const string k_itemQuantity = "UI/SavePointPanel/Moonrite/Cost";

    private static readonly Price Offering = Price.Glands(1);

    /// <summary>Picture shown while the moonhunger is awake.</summary>
    [Authored] private SceneObject _toggleMhOn = null!;
    /// <summary>Picture shown while it is at rest.</summary>
    [Authored] private SceneObject _toggleMhOff = null!;
    /// <summary>Text that says what can be done about the moonhunger now.</summary>
    [Authored] private UiText _textSituation = null!;
    /// <summary>Offerings that the hero has for it.</summary>
    [Authored] private UiText _textItems = null!;
    /// <summary>Button that is held to lay the moonhunger to rest with an offering.</summary>
    [Authored] private ButtonExpanded _button = null!;
    /// <summary>Control selected when the panel opens.</summary>
    [Authored] private UiSelectable _defaultSelectable = null!;

    private static WorldData World => SavesHandler.ActiveSave.WorldData;

    private static bool CanEnd => World is { MoonhungerActive: true, MoonStatus: WorldData.EMoonStatus.Default }
        && Offering.IsAffordable
        && SceneController.PlayerModifiers is not { MoonhungerForced: true };

    protected override void OnCreate() => _button.OnHoldCompleted += EndMoonhunger;

    protected override void OnEnable() => Init();

    private void Init()
    {
        _toggleMhOn.SetActive(World.MoonhungerActive);
        _toggleMhOff.SetActive(!World.MoonhungerActive);
        _textSituation.Write((World.MoonhungerActive ? k_situationOffer : k_situationNormal).ToLocalized());
        _textItems.Write(k_itemQuantity.ToLocalizedFormat(Offering.Funds));
        _button.Interactable = CanEnd;
        _defaultSelectable.Select();
    }

    private void EndMoonhunger()
    {
        if (!CanEnd)
            return;
        World.SetMoonhungerActive(false);
        if (!World.MoonhungerActive)
        {
            Hud.Announce(AnnouncementsController.EAnnouncementType.MoonhungerOff);
            Hud.Message(SystemMessagesSO.EMessageTemplate.MoonhungerOff);
            Offering.Pay();
        }
        Init();
    }
}
