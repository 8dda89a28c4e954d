namespace Umbrawake.Player;

/// <summary>A special weapon: its type and tier choose the hero's special attack.</summary>
public sealed class PlayerItemWeapon : PlayerItemBaseSO
{
    /// <summary>Term of the affliction that the weapon builds up.</summary>
    [Authored, Term] private string _buildupName = "";
    /// <summary>Which of the seven special weapons it is, which picks his clips.</summary>
    [Authored] private Constants.PlayerRelated.EPlayerWeaponType _weaponType;
    /// <summary>Strength of the weapon, 0 to 2, which picks its clip and metal.</summary>
    [Authored] private int _tier;
    /// <summary>Ichor debt that one use adds, and that he must have room for.</summary>
    [Authored] private int _cost = 1;
    /// <summary>Large picture of the weapon on the panel where a new one is chosen.</summary>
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
