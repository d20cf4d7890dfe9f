/*
 * Reports, for each icon asset, the enum values that have no row in its lists. The lookups in
 * IconStyleConfig use First, which throws when no row matches, so a gap found here would otherwise
 * surface when a screen asks for that sprite.
 */
namespace Orvane.Game.Player.Icons;

/// <summary>Screens take it for granted that every key has its row.</summary>
internal sealed class IconStyleRule : IContentRule
{
    public void Check(ContentCheck check)
    {
        foreach (var icons in check.All<IconStyleConfig>())
        {
            Require(icons.Styles, row => row.StatType, "styles");
            Require(icons.ResistStyles, row => row.WeaponType, "resistStyles");
            Require(icons.WeaponTypeStyles, row => row.WeaponType, "weaponTypeStyles");
            Require(icons.WeaponTypeMinimizedStyles, row => row.WeaponType, "weaponTypeMinimizedStyles");
            Require(icons.ArmorTypeMinimizedStyles, row => row.WeaponType, "armorTypeMinimizedStyles");
            Require(icons.ItemRarityStyles, row => row.Rarity, "itemRarityStyles");
            Require(icons.SlotTypeStyles, row => row.SlotType, "slotTypeStyles");

            void Require<TRow, TKey>(List<TRow> rows, Func<TRow, TKey> key, string field)
                where TKey : struct, Enum
            {
                // Except yields each missing value once, and repeated rows for a key pass without
                // a report.
                foreach (var missing in Enum.GetValues<TKey>().Except(rows.Select(key)))
                    check.Report(icons, $"'{field}' has no row for {missing}.");
            }
        }
    }
}
