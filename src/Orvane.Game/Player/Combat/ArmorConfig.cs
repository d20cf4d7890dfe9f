namespace Orvane.Game.Player.Combat;

/// <summary>The resists of a kind of enemy. Spawners may share one.</summary>
public sealed class ArmorConfig : Asset
{
    public List<Armor> Armors { get; set; } = [];

    public Armor? Find(WeaponType type)
    {
        foreach (var armor in Armors)
        {
            if (armor.Type == type)
                return armor;
        }
        return null;
    }
}
