/*
 * Rolls the items of one kind of chest, adds them to the player and remembers a preview of each.
 * The first call to GenerateDropsAndAddToPlayer does the granting through GrantOne; later calls
 * only return the same previews, sorted again.
 */
using Orvane.Game.Player;
using Orvane.Game.Player.Items;

namespace Orvane.Game.Meta.Chests;

/// <summary>Chests that the player is owed. Their items are granted once, whether opening or quitting comes first.</summary>
public sealed class ChestLoot(ChestDef chest, int count)
{
    public const int LevelsPerDrop = 10;

    /// <summary>
    /// Null until the grant begins; an empty list already counts as granted.
    /// </summary>
    private List<ItemModel>? drops;

    public ChestDef Chest => chest;
    public int Count => count;
    public bool IsGranted => drops is not null;

    /// <summary>Previews of the items at the levels they reached, the best first.</summary>
    public IReadOnlyList<ItemModel> GenerateDropsAndAddToPlayer(PlayerModel player, ItemsProvider items)
    {
        if (drops is null)
        {
            // Set before the loop, so if an item throws halfway, another call returns the previews
            // made so far and grants nothing twice.
            drops = [];
            for (var i = 0; i < count; i++)
                drops.Add(GrantOne(player, items));
        }
        return [.. drops.OrderByDescending(item => item.Config.Rarity).ThenByDescending(item => item.Level)];
    }

    private ItemModel GrantOne(PlayerModel player, ItemsProvider items)
    {
        var drop = chest.SelectDropByWeight();
        var candidates = drop.Candidates(items);
        if (candidates.Count == 0)
            throw new InvalidOperationException($"The chest '{chest.Key}' finds no {drop.Rarity} {drop.ItemType}.");

        var config = Dice.Pick(candidates);
        // Read before AddItem, while the player still has the old level: an item owned at level 25
        // is previewed at 35, a new one at 10.
        var shownLevel = (player.FindItem(config.Key)?.Level ?? 0) + LevelsPerDrop;
        player.AddItem(
            new ItemModel(player.Lifetime, config) { Level = LevelsPerDrop },
            fromSave: false,
            applySilently: true
        );
        // The player receives a model that holds just the ten new levels, while this separate one
        // carries the resulting level for display.
        return new ItemModel(player.Lifetime, config) { Level = shownLevel };
    }
}
