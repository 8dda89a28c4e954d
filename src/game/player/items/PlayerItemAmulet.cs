namespace Umbrawake.Player;

/// <summary>An item that keeps modifiers on the hero while it is worn.</summary>
public sealed class PlayerItemAmulet : PlayerItemBaseSO
{
    [Authored] private UnitModifierBase[] _modifiersEquipped = [];
    [Authored] private bool _breakableOnDeath;
    [Authored] private List<PlayerItemAmulet> _conflictingAmulets = [];

    public PlayerItemAmulet() => Category = EPlayerItemCategory.Amulet;

    public IReadOnlyList<UnitModifierBase> ModifiersEquipped => _modifiersEquipped;

    public bool IsBreakableOnDeath => _breakableOnDeath;

    /// <summary>The amulets that come off when this one is put on.</summary>
    public IReadOnlyList<PlayerItemAmulet> ConflictingAmulets => _conflictingAmulets;
}
