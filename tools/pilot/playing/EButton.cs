namespace Umbrawake.Piloting;

/// <summary>What a route can press, by meaning. Routes write them in any case, with or without dashes.</summary>
public enum EButton
{
    Left, Right, Up, Down, Jump, Attack, Special, Dash, Use, Heal, Parry, Spell1, Spell2, Inventory, Map, LookDown,
    MenuLeft, MenuRight, MenuUp, MenuDown, Submit, Cancel, Alternate,
    CategoryLeft, CategoryRight, SubCategoryLeft, SubCategoryRight, DeveloperMenu,
}
