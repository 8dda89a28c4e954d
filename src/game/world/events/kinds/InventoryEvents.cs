using static UmbrawakeUI.SystemMessagesSO.EMessageTemplate;

namespace ScriptedEvents;

/// <summary>Gives bone powder and glands, or takes them when the counts are negative.</summary>
public sealed class Event_Player_GiveCurrency : InstantEvent
{
    /// <summary>Bone powder that it gives.</summary>
    [Authored, ShortForm] private int _countBP;
    /// <summary>Glands that it gives.</summary>
    [Authored] private int _countGlands;
    /// <summary>Whether a message names what was given.</summary>
    [Authored] private bool _showSysMessage;

    public override string WindowLabel => $"Give BP/Glands: {_countBP}/{_countGlands}";

    protected override void Act(EventTreeSO eventTree)
    {
        Give(_countBP, PlayerInventory.AddGoldCurrentInstance, BPAdded);
        Give(_countGlands, PlayerInventory.AddGlands, GlandsAdded);
    }

    private void Give(int count, Action<int> add, SystemMessagesSO.EMessageTemplate message)
    {
        if (count == 0)
            return;

        add(count);
        if (_showSysMessage)
            Hud.Message(message, null, count.ToString());
    }
}

/// <summary>An event about some number of one item.</summary>
public abstract class ItemEvent : InstantEvent
{
    /// <summary>Item that it gives or takes.</summary>
    [Authored, ShortForm] protected PlayerItemBaseSO? _item;
    /// <summary>How many of a stackable item.</summary>
    [Authored] private int _stackAmount = 1;
    /// <summary>Whether a message names the item.</summary>
    [Authored] private bool _showSysMessage;

    protected string ItemName => _item?.Name ?? "<none>";

    protected int AmountOf(PlayerItemBaseSO item) => item.Stackable ? _stackAmount : 1;

    protected void Tell(SystemMessagesSO.EMessageTemplate message, PlayerItemBaseSO item)
    {
        if (_showSysMessage)
            Hud.Message(message, item.Icon, item.NameLocalized);
    }
}

public sealed class Event_Player_GiveItem : ItemEvent
{
    /// <summary>Whether a panel shows the item given.</summary>
    [Authored] private bool _showPopup = true;

    public override string WindowLabel => $"Give Item: {ItemName}";

    protected override void Act(EventTreeSO eventTree)
    {
        if (!_item.Exists())
        {
            Log.Warning("Event_Player_GiveItem: item null");
            return;
        }

        if (_item.Stackable || !PlayerInventory.IsItemOwned(_item))
            PlayerInventory.AddItemToInventory(_item, false, AmountOf(_item));
        if (_showPopup)
            ScreenUI.ShowNewItem(_item);
        Tell(ItemAdded, _item);
    }
}

public sealed class Event_Player_RemoveItem : ItemEvent
{
    public override string WindowLabel => $"Remove Item: {ItemName}";

    protected override void Act(EventTreeSO eventTree)
    {
        if (!_item.Exists() || !PlayerInventory.IsItemOwned(_item))
        {
            Log.Warning(_item.Exists() ? "Event_Player_RemoveItem: item not owned" : "Event_Player_RemoveItem: item null");
            return;
        }

        PlayerInventory.RemoveItemFromInventory(_item, AmountOf(_item));
        Tell(ItemRemoved, _item);
    }
}
