/*
 * Gives _goldAmount bone powder when the hold completes. With a GUID, RecordIn marks it in the
 * save and IsRecordedIn decides at creation whether it is destroyed; without one, neither is
 * called.
 */
using UmbrawakeUI;

namespace Umbrawake.World;

/// <summary>A pouch of bone powder.</summary>
public sealed class GoldPickup : RememberedPickup
{
    /// <summary>Bone powder that it gives.</summary>
    [Authored] private int _goldAmount = 20;

    protected override bool IsRecordedIn(SaveData save) => save.GetIsGoldPickupUsed(this);

    protected override void RecordIn(SaveData save) => save.SetGoldPickupUsed(this);

    protected override void Give() => PlayerInventory.AddGoldCurrentInstance(_goldAmount);

    protected override void Announce() =>
        Hud.Message(SystemMessagesSO.EMessageTemplate.BPAdded, AssetDatabaseSO.Instance.SystemMessages.IconBP, $"{_goldAmount}");
}
