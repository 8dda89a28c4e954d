using EUpgrade = Umbrawake.Foundation.Constants.Progression.EPlayerUpgradeTypes;

namespace UmbrawakeUI;

/// <summary>Presents an upgrade of damage, health or ichor.</summary>
public sealed class NewBonusPanel : RewardPanel
{
    /// <summary>Text shown for a damage upgrade.</summary>
    [Authored] private SceneObject _damageText = null!;
    /// <summary>Text shown for a health upgrade.</summary>
    [Authored] private SceneObject _healthText = null!;
    /// <summary>Text shown for an ichor upgrade.</summary>
    [Authored] private SceneObject _manaText = null!;

    public void ShowBonus(EUpgrade upgradeType)
    {
        _damageText.SetActive(upgradeType == EUpgrade.Damage);
        _healthText.SetActive(upgradeType == EUpgrade.Health);
        _manaText.SetActive(upgradeType == EUpgrade.Mana);
        Show(instant: false);
    }
}
