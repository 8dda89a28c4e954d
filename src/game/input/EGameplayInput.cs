namespace Umbrawake.Input;

/// <summary>The fifteen gameplay inputs that every source reports and the facade names as its events.</summary>
public enum EGameplayInput
{
    HorizontalChange,
    VerticalChange,
    Jump,
    Attack1,
    Attack2,
    Dash,
    UseAction,
    UseHeal,
    UseSpell1,
    UseSpell2,
    Parry,
    InventoryPressed,
    OpenMapPressed,
    CamHorizontalChange,
    CamVerticalChange,
}
