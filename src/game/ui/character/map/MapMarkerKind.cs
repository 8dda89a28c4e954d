namespace UmbrawakeUI;

/// <summary>Beside a <see cref="MapPredefinedMarker"/>, makes its look follow the save.</summary>
public abstract class MapMarkerKind : Component
{
    /// <summary>The pickup's id, or the flag of the door.</summary>
    [Authored] public string Key { get; set; } = "";

    public abstract void FollowSave();
}

/// <summary>Goes when its item has been taken.</summary>
public class MapPredefinedMarkerCollectible : MapMarkerKind
{
    public override void FollowSave() => Owner.SetActive(!SavesHandler.ActiveSave.GetIsPickupUsed_SlowSearch(Key));
}

/// <summary>Goes when its upgrade has been taken.</summary>
public sealed class MapPredefinedMarkerUpgrade : MapPredefinedMarkerCollectible;

/// <summary>Shows whether its door has been opened.</summary>
public class MapPredefinedMarkerDoor : MapMarkerKind
{
    [Authored] private UiImage _icon = null!;
    [Authored] private Sprite _locked = null!;
    [Authored] private Sprite _unlocked = null!;

    public override void FollowSave() => _icon.Sprite = WorldFlags.IsTrue(Key) ? _unlocked : _locked;
}

/// <summary>Shows whether its wall of flesh has been parted.</summary>
public sealed class MapPredefinedMarkerFleshWall : MapPredefinedMarkerDoor;
