namespace Umbrawake.Player;

/// <summary>One of the hero's hitboxes, which earns mana with each hit.</summary>
public class DamagingTriggerPlayer : DamagingTrigger
{
    /// <summary>Ichor that a hit from this hitbox pays him, out of the gauge's 1000, before the victim's and amulets' factors.</summary>
    [Authored] private int _manaPoints = 50;
    /// <summary>Whether this is a special weapon's blow, which takes the special-damage bonuses and pays no ichor.</summary>
    [Authored] private bool _isSpecialAttack;
    /// <summary>Whether this is the strike after a parry, which takes the parry-damage bonus.</summary>
    [Authored] private bool _isParryAttack;

    public int ManaPointsReward => _manaPoints;
    public bool IsSpecialAttack => _isSpecialAttack;
    public bool IsParryAttack => _isParryAttack;
}
