using Orvane.Game.Player.Items;

namespace Orvane.Game.Player.ItemDetails;

/// <summary>The words that every panel uses for an item.</summary>
internal static class ItemTexts
{
    public static string Name(ItemModel item) => LocalizationStrings.Get($"ITEM_NAME_{item.Key}");

    public static string Rarity(ItemModel item) => LocalizationStrings.Get($"ITEM_RARITY_{item.Config.Rarity}");

    public static string MainStat(ItemModel item) =>
        LocalizationStrings.Get(item.IsArmor ? "STAT_Armor" : "STAT_Damage");

    /// <summary>The text of a key, with the level at which the item evolves filled in.</summary>
    public static string WithEvolveLevel(string key, ItemModel item) =>
        LocalizationStrings.Get(key).Replace("{value}", $"{item.LevelsToEvolve}");
}
