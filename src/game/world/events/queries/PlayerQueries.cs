namespace ScriptedEvents;

public sealed class EventTreeQueryPlayingAsOriginal : EventTreeQueryBase
{
    protected override bool Test() => SceneController.Instance.PlayingAsOriginal;
}

public sealed class EventTreeQueryDoppelgangerActive : EventTreeQueryBase
{
    protected override bool Test() => Save.PlayerData.IsDoppelgangerActive;
}

public sealed class EventTreeQueryIsDoppelAtSavePoint : EventTreeQueryBase
{
    /// <summary>Id of the mirror at which his second body must stand.</summary>
    [Authored, ShortForm] private string _savePointGUID = "";

    protected override bool Test() => Save.PlayerData.GetEvilCloneActiveForGUID(_savePointGUID);
}

public sealed class EventTreeQueryMoonhunger : EventTreeQueryBase
{
    /// <summary>Whether the moonhunger must be awake, or at rest.</summary>
    [Authored, ShortForm] private bool _checkValue = true;

    protected override bool Test() => Save.WorldData.MoonhungerActive == _checkValue;
}

/// <summary>Whether the body being played carries enough of the currencies that are asked about.</summary>
public sealed class EventTreeQueryCurrencyOwned : EventTreeQueryBase
{
    /// <summary>Whether the hero must carry the bone powder below.</summary>
    [Authored] private bool _checkBonePowder;
    /// <summary>Least bone powder that he must carry.</summary>
    [Authored] private int _minBonePowder;
    /// <summary>Whether the hero must carry the glands below.</summary>
    [Authored] private bool _checkGlands;
    /// <summary>Least glands that he must carry.</summary>
    [Authored] private int _minGlands;

    protected override bool Test() =>
        (!_checkBonePowder || PlayerInventory.GoldCurrent >= _minBonePowder)
        && (!_checkGlands || PlayerInventory.GlandsCurrent >= _minGlands);
}

/// <summary>Whether the player owns an item, and enough of it if it stacks.</summary>
public sealed class EventTreeQueryItemOwning : EventTreeQueryBase
{
    /// <summary>Item that the hero must own.</summary>
    [Authored, ShortForm] private PlayerItemBaseSO _item = null!;
    /// <summary>Least number of a stackable item that he must own.</summary>
    [Authored] private int _stackMinimumCount = 1;

    protected override bool Test() =>
        PlayerInventory.IsItemOwned(_item) && (!_item.Stackable || PlayerInventory.GetItemAmount(_item) >= _stackMinimumCount);
}
