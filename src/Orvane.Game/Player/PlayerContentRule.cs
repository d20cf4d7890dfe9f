/*
 * Checks the hero's content against the texts and the main scene, reporting each gap and carrying
 * on. Check walks the items, the island lists and the player configs. RequireTexts turns names and
 * prefixes into text keys and looks each one up, while RequireSlotRewards matches the slots
 * against what the scene's spawners give.
 */
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Locations;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Player;

/// <summary>Everything about the hero has its texts, and every slot can be won.</summary>
internal sealed class PlayerContentRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var item in check.All<ItemConfig>())
        {
            RequireTexts(check, item, "key", [item.Key], "ITEM_NAME_");
            RequireTexts(
                check,
                item,
                "abilityDefs",
                item.AbilityDefs.Select(ability => ability.Key),
                "ABILITY_NAME_",
                "ABILITY_DESCRIPTION_"
            );
        }
        // NameKey is already a whole key, such as ISLAND_NAME_3, so the prefix is empty. It must
        // still be passed: with no prefix at all, no key would be built and nothing checked.
        foreach (var locations in check.All<LocationsConfig>())
            RequireTexts(check, locations, "locations", locations.Locations.Select(location => location.NameKey), "");
        foreach (var player in check.All<PlayerConfig>())
        {
            RequireTexts(check, player, null, Enum.GetNames<StatType>(), "STAT_", "STAT_DESCRIPTION_");
            RequireTexts(check, player, null, Enum.GetNames<Rarity>(), "ITEM_RARITY_");
            RequireTexts(check, player, null, Enum.GetNames<WeaponType>(), "WEAPON_TYPE_");
            RequireSlotRewards(check, player);
        }
    }

    private static void RequireTexts(
        ContentCheck check,
        Asset owner,
        string? field,
        IEnumerable<string> names,
        params string[] prefixes
    )
    {
        // Pairs each name with each prefix, so one ability key under two prefixes asks for two
        // texts. An empty list of names reports nothing.
        foreach (var key in names.SelectMany(name => prefixes.Select(prefix => prefix + name)))
        {
            if (!Texts.Has(key))
                check.Report(owner, field, $"There is no text for '{key}'.");
        }
    }

    private static void RequireSlotRewards(ContentCheck check, PlayerConfig player)
    {
        var spawners = check.InScene<EnemySpawner>("Main").ConvertAll(spawner => spawner.Config);

        // While an island is still unpeopled, a slot may be meant for it.
        var islands = check.All<LocationConfig>().Select(location => location.Number);
        // With islands 1, 2 and 3 and spawners only on 1 and 2, Except leaves 3, and no slot is
        // checked.
        if (islands.Except(spawners.Select(spawner => spawner.LocationNumber)).Any())
            return;
        // A slot open from the start needs no win, and a VIP slot opens by level, so neither has
        // to be a spawner's reward.
        foreach (var slot in player.Slots.Where(slot => !slot.UnlockedByDefault && !slot.IsVip))
        {
            if (!spawners.Exists(spawner => spawner.SlotReward == slot.Key))
                check.Report(slot, $"No spawner unlocks '{slot.Key}'.");
        }
    }
}
