namespace Umbrawake.Player;

/// <summary>One of the hero's hitboxes, which earns mana with each hit.</summary>
public class DamagingTriggerPlayer : DamagingTrigger
{
    [Authored] private int _manaPoints = 50;
    [Authored] private bool _isSpecialAttack;
    [Authored] private bool _isParryAttack;

    public int ManaPointsReward => _manaPoints;
    public bool IsSpecialAttack => _isSpecialAttack;
    public bool IsParryAttack => _isParryAttack;
}
