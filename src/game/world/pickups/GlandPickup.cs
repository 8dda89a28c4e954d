/*
 * Adds _glandAmount glands when taken; the base class calls Give first, then RecordIn if there is
 * a GUID, and Announce last, which shows the same amount that Give added.
 */
using UmbrawakeUI;

namespace Umbrawake.World;

/// <summary>One or more glands.</summary>
public sealed class GlandPickup : RememberedPickup
{
    /// <summary>Glands that it gives.</summary>
    [Authored] private int _glandAmount = 1;

    protected override bool IsRecordedIn(SaveData save) => save.GetIsGlandPickupUsed(this);

    protected override void RecordIn(SaveData save) => save.SetGlandPickupUsed(this);

    protected override void Give() => PlayerInventory.AddGlands(_glandAmount);

    protected override void Announce() => Hud.Message(
        SystemMessagesSO.EMessageTemplate.GlandsAdded, AssetDatabaseSO.Instance.SystemMessages.IconGland, $"{_glandAmount}");
}
