namespace Orvane.Game.Player.Items;

/// <summary>Where an item is worn. Saves store these values.</summary>
public enum ItemSlotType
{
    Weapon = 0,
    Helmet = 1,
    Shield = 2,
}
