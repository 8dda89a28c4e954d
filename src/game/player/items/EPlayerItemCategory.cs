namespace Umbrawake.Player;

/// <summary>The page of the inventory on which an item is shown.</summary>
public enum EPlayerItemCategory { Hidden, Spell, StoryItem, Amulet, Consumable, Weapon }
