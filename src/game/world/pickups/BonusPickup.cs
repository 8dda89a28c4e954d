/*
 * Raises the hero's health, damage or ichor for good when taken. The base class calls Give, then
 * RecordIn if the pickup has a GUID, then Announce, so the gain is already made when the popup is
 * asked for. _upgradeType picks both the gain and the popup's text.
 */
using UmbrawakeUI;
using static Umbrawake.Foundation.Constants.Progression;

namespace Umbrawake.World;

/// <summary>A lasting upgrade of health, damage or ichor.</summary>
public sealed class BonusPickup : RememberedPickup
{
    private const string HeaderTerm = "UI/Announcements/UpgradePopup_Head";
    private const string PopupResultFlag = "_popupResult";

    /// <summary>What it raises for good: health, damage or ichor.</summary>
    [Authored] private EPlayerUpgradeTypes _upgradeType;

    private string BodyTerm => _upgradeType switch
    {
        EPlayerUpgradeTypes.Health => "UI/Announcements/UpgradeHealth",
        EPlayerUpgradeTypes.Damage => "UI/Announcements/UpgradeDamage",
        _ => "UI/Announcements/UpgradeMana",
    };

    protected override bool IsRecordedIn(SaveData save) => save.GetIsBonusPickupUsed(this);

    protected override void RecordIn(SaveData save) => save.SetBonusPickupUsed(this);

    protected override void Give()
    {
        // Anything but Health or Damage falls to ichor, as in BodyTerm, so gift and text agree.
        if (_upgradeType == EPlayerUpgradeTypes.Health)
            SavesHandler.ActiveSave.PlayerData.AddCollectibleHealthBonus();
        else if (_upgradeType == EPlayerUpgradeTypes.Damage)
            SavesHandler.ActiveSave.PlayerData.AddCollectibleDamageBonus();
        else
            PlayerInventory.UnlockManaBlock();
    }

    /// <summary>
    /// The flag is set by the callback, not here; without a current ScreenUIController it isn't
    /// set.
    /// </summary>
    protected override void Announce() => ScreenUIController.Current?.ShowGenericPopupWindowSimple(
        HeaderTerm, BodyTerm, () => WorldFlags.Set(PopupResultFlag, true));
}
