/*
 * Compares the chest configuration with the item catalogue and the odds screen, and reports each
 * mismatch through the ContentCheck. Check takes the first ChestsConfig and the first
 * ItemsProvider it finds, then goes through the required keys, the chests one by one, and the set
 * of odds views.
 */
using Orvane.Game.Player.Items;

namespace Orvane.Game.Meta.Chests;

/// <summary>The chests that code names exist, every drop can yield an item, and every chest on sale shows its odds.</summary>
internal sealed class ChestsRule : IContentRule
{
    private static readonly string[] Required =
    [
        ChestKeys.Knightly,
        ChestKeys.Royal,
        ChestKeys.Armor,
        ChestKeys.General,
    ];

    public void Check(ContentCheck check)
    {
        // Without both assets there is nothing to compare, so the rule ends with no report.
        if (check.All<ChestsConfig>() is not [var config, ..] || check.All<ItemsProvider>() is not [var items, ..])
            return;

        foreach (var key in Required.Where(key => config.Get(key) is null))
            check.Report(config, $"The chest '{key}' is missing.");
        foreach (var chest in config.Chests)
        {
            // Get returns the first chest with a key, so it is a later chest with the same key
            // that fails here.
            if (config.Get(chest.Key) != chest)
                check.Report(chest, $"The key '{chest.Key}' is taken by another chest.");
            if (chest.Drops.Count == 0 || chest.Drops.Exists(drop => drop.Weight <= 0))
                check.Report(chest, "A chest needs drops, each with a weight above 0.");
            foreach (var drop in chest.Drops.Where(drop => drop.Candidates(items).Count == 0))
                check.Report(drop, $"There is no {drop.Rarity} {drop.ItemType}.");
        }

        var withOdds = check.All<ChestOddsView>().Select(view => view.ChestKey).ToHashSet();
        // The sets must match both ways: a chest without odds fails, and so do odds for an unknown
        // key or for the general chest.
        if (!withOdds.SetEquals(config.Chests.Select(chest => chest.Key).Where(key => key != ChestKeys.General)))
            check.Report(
                config,
                $"'{ChestsInfoView.Address}' must list exactly these chests, without '{ChestKeys.General}'."
            );
    }
}
