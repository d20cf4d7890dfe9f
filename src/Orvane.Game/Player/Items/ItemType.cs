namespace Orvane.Game.Player.Items;

/// <summary>Whether an item deals damage or takes it.</summary>
public enum ItemType
{
    Weapon = 0,
    Armor = 1,
}
