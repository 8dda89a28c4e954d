namespace UmbrawakeUI;

/// <summary>Beside a <see cref="MapPredefinedMarker"/>, makes its look follow the save.</summary>
public abstract class MapMarkerKind : Component
{
    /// <summary>What the save knows the marked thing by: a pickup's id, or a door's flag.</summary>
    [Authored] public string Key { get; set; } = "";

    /// <summary>The parameter that gives the key where a chunk places the thing.</summary>
    public abstract string KeyParameter { get; }

    public abstract void FollowSave();
}

/// <summary>Goes when its item has been taken.</summary>
public class MapPredefinedMarkerCollectible : MapMarkerKind
{
    public override string KeyParameter => "id";

    public override void FollowSave() => Owner.SetActive(!SavesHandler.ActiveSave.GetIsPickupUsed_SlowSearch(Key));
}

/// <summary>Goes when its upgrade has been taken.</summary>
public sealed class MapPredefinedMarkerUpgrade : MapPredefinedMarkerCollectible;

/// <summary>Shows whether its door has been opened.</summary>
public sealed class MapPredefinedMarkerDoor : MapMarkerKind
{
    /// <summary>Icon of the door.</summary>
    [Authored] private UiImage _icon = null!;
    /// <summary>Icon while the door is shut.</summary>
    [Authored] private Sprite _locked = null!;
    /// <summary>Icon once it is open.</summary>
    [Authored] private Sprite _unlocked = null!;

    public override string KeyParameter => "flag";

    public override void FollowSave() => _icon.Sprite = WorldFlags.IsTrue(Key) ? _unlocked : _locked;
}

/// <summary>Shows whether its wall of flesh has been parted.</summary>
public sealed class MapPredefinedMarkerFleshWall : MapMarkerKind
{
    /// <summary>Icon of the flesh wall.</summary>
    [Authored] private UiImage _icon = null!;
    /// <summary>Icon while it bars the way.</summary>
    [Authored] private Sprite _wallClosed = null!;
    /// <summary>Icon once it is torn open.</summary>
    [Authored] private Sprite _wallOpened = null!;

    public override string KeyParameter => "flag";

    public override void FollowSave() => _icon.Sprite = WorldFlags.IsTrue(Key) ? _wallOpened : _wallClosed;
}
