/*
 * Works out damage and armour from the definition and a level alone, keeping no state; ItemModel
 * caches the results.
 */
using Orvane.Game.Player.Combat;

namespace Orvane.Game.Player.Items;

/// <summary>How an item's damage and armour grow with its rarity, rank and level.</summary>
public static class ItemFormulas
{
    /// <summary>
    /// The float literal widens to slightly more than 1.1, so dropping the suffix would shift
    /// armour values.
    /// </summary>
    private const double ArmorGrowth = 1.1f;

    public static double Damage(ItemConfig item, int level)
    {
        var rarity = (int)item.Rarity;
        var atFirstLevel = 10 * Math.Pow(rarity + 1, 1.2) * Math.Pow(2, rarity);
        // Level 1 gives 0, leaving the base alone; level 2 gives 1, which doubles it.
        var growth = Math.Pow(level - 1, 1 - 0.04 * rarity);
        var rank = Math.Pow(2 * item.Number + 1, 1.5);
        return (atFirstLevel + atFirstLevel * growth) * rank * item.AttackCooldown;
    }

    /// <summary>
    /// Rank counts only for Divine. Mythical gains 2000 a level, from 10000 at level 1.
    /// </summary>
    public static double Armor(ItemConfig item, int level)
    {
        var (rarity, rank) = ((int)item.Rarity, item.Number);
        return item.Rarity switch
        {
            Rarity.Mythical => 2000.0 * level + 8000,
            Rarity.Divine => Grown(rank) * (30000 * rank + 70000)
                + 280000
                + Grown(level) * (50 * rank + 30000) * Grown(rank + 1),
            _ => Grown(level) * (50 * rarity + 200) * (rarity + 1) + (2000 * rarity + 250),
        };
    }

    private static double Grown(int value) => Math.Pow(value, ArmorGrowth);
}
