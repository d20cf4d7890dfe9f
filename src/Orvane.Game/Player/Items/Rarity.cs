namespace Orvane.Game.Player.Items;

/// <summary>How rare an item is. The values enter the damage and armour formulas.</summary>
public enum Rarity
{
    Common = 0,
    Uncommon = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
    Divine = 5,
    Mythical = 6,
}
