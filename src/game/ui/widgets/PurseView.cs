/*
 * Keeps two labels equal to the purse held by PlayerInventory while the component is enabled.
 * Change events drive the updates, and both labels are rewritten on each enable because changes
 * made while it was disabled were not heard.
 */
namespace UmbrawakeUI;

/// <summary>Shows both currencies on a screen where they are spent.</summary>
public sealed class PurseView : Component
{
    /// <summary>Bone powder carried.</summary>
    [Authored] private UiText _bonePowderText = null!;
    /// <summary>Glands carried.</summary>
    [Authored] private UiText _glandsText = null!;

    protected override void OnEnable()
    {
        PlayerInventory.OnGoldCurrentChanged += ShowBonePowder;
        PlayerInventory.OnGlandsCurrentChanged += ShowGlands;
        _bonePowderText.Write(PlayerInventory.GoldCurrent);
        _glandsText.Write(PlayerInventory.GlandsCurrent);
    }

    /// <summary>
    /// Mirrors the subscriptions in OnEnable; a handler left behind would stack up with each
    /// enable.
    /// </summary>
    protected override void OnDisable()
    {
        PlayerInventory.OnGoldCurrentChanged -= ShowBonePowder;
        PlayerInventory.OnGlandsCurrentChanged -= ShowGlands;
    }

    private void ShowBonePowder(int amount) => _bonePowderText.Write(amount);

    private void ShowGlands(int before, int now) => _glandsText.Write(now);
}
