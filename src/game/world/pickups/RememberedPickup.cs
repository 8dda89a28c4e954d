namespace Umbrawake.World;

/// <summary>A pickup whose taking is kept in its scene's record in the save. Without a GUID it returns with its scene.</summary>
public abstract class RememberedPickup : Pickup
{
    /// <summary>Id by which the save remembers that it was taken; none, and it comes back, when empty.</summary>
    [Authored] private string _guid = "";
    /// <summary>Interface sound played when it is taken.</summary>
    [Authored] private AudioUIDictionarySO.ESoundType _pickupSound = AudioUIDictionarySO.ESoundType.ItemPickup;

    public string GUID => _guid;

    protected override bool IsSpent => _guid != "" && IsRecordedIn(SavesHandler.ActiveSave);

    protected abstract bool IsRecordedIn(SaveData save);

    protected abstract void RecordIn(SaveData save);

    protected abstract void Give();

    protected abstract void Announce();

    protected sealed override void Collect()
    {
        Give();
        if (_guid != "")
            RecordIn(SavesHandler.ActiveSave);
        UISoundPlayer.PlayUISound(_pickupSound);
        Announce();
    }
}
