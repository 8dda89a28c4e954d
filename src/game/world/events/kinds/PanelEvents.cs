using UmbrawakeUI;

namespace ScriptedEvents;

/// <summary>Completes when the shop closes.</summary>
public sealed class Event_General_OpenShop : EventBase
{
    /// <summary>Shop that it opens; the event completes when the shop closes.</summary>
    [Authored, ShortForm] private ShopSetupSO _shop = null!;

    public override string WindowLabel => _shop is null ? "Shop: <empty>" : $"Shop: {_shop.ShopID}";

    protected override void Begin(EventTreeSO eventTree, EventTreeFacade runner) => _shop.OpenShop(CompleteEvent);
}

/// <summary>Opens the choice of special weapons, and does not wait for it.</summary>
public sealed class Event_Player_RerollWeapons : EventBase
{
    public override string WindowLabel => "Reroll Weapons";

    protected override void Begin(EventTreeSO eventTree, EventTreeFacade runner)
    {
        ScreenUI.ShowSpecialGeneration();
        CompleteEvent();
    }
}
