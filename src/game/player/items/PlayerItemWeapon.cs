namespace Umbrawake.Player;

/// <summary>A special weapon: its type and tier choose the hero's special attack.</summary>
public sealed class PlayerItemWeapon : PlayerItemBaseSO
{
    [Authored, Term] private string _buildupName = "";
    [Authored] private Constants.PlayerRelated.EPlayerWeaponType _weaponType;
    [Authored] private int _tier;
    [Authored] private int _cost = 1;
    [Authored] private Sprite? _iconBig;

    public PlayerItemWeapon() => Category = EPlayerItemCategory.Weapon;

    /// <summary>The term for what the weapon's hits leave on an enemy.</summary>
    public string BuildupName => _buildupName;

    public Constants.PlayerRelated.EPlayerWeaponType WeaponType => _weaponType;

    /// <summary>0, 1 or 2.</summary>
    public int Tier => _tier;

    /// <summary>The mana debt of one attack.</summary>
    public int Cost => _cost;

    public Sprite? IconBig => _iconBig;
}
