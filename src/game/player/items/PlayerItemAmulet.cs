namespace Umbrawake.Player;

/// <summary>An item that keeps modifiers on the hero while it is worn.</summary>
public sealed class PlayerItemAmulet : PlayerItemBaseSO
{
    /// <summary>Modifiers that the amulet gives while worn.</summary>
    [Authored] private UnitModifierBase[] _modifiersEquipped = [];
    /// <summary>Whether the amulet breaks when he dies wearing it.</summary>
    [Authored] private bool _breakableOnDeath;
    /// <summary>Amulets that cannot be worn with this one.</summary>
    [Authored] private List<PlayerItemAmulet> _conflictingAmulets = [];

    public PlayerItemAmulet() => Category = EPlayerItemCategory.Amulet;

    public IReadOnlyList<UnitModifierBase> ModifiersEquipped => _modifiersEquipped;

    public bool IsBreakableOnDeath => _breakableOnDeath;

    /// <summary>The amulets that come off when this one is put on.</summary>
    public IReadOnlyList<PlayerItemAmulet> ConflictingAmulets => _conflictingAmulets;
}
