/*
 * Builds one line of rich text from the player's unit and worn items. Render picks between two
 * sources: the damage figure is summed over the equipped weapons, while other stats go through
 * Total, which joins the icon, the value, the bonus from items and the multiplier. Nothing is
 * stored between renders, so the text is built afresh each time.
 */
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Player.Inventory;

/// <summary>One of the hero's totals beside the inventory: its own stat, and in green what its items add.</summary>
public sealed class InventoryStatView : View
{
    private const string BonusStyle = "<color=#42FF8E><size=70%> <voffset=6>";

    [Authored]
    private StatType statType = default;

    /// <summary>The multiplier that is shown after the value when both stats are used.</summary>
    [Authored]
    private StatType secondStatType = default;

    [Authored]
    private bool useBothStats = false;

    [Authored]
    private bool isArmor = false;

    [Authored]
    private bool addSprite = false;

    [Authored]
    private Label valueField = null!;

    [Inject]
    private IconStyleConfig icons = null!;

    [Inject]
    private PlayerModel player = null!;

    protected override void OnEnable() => Initialize();

    /// <summary>
    /// Damage is added up weapon by weapon with the unit's own stats, so it gets neither icon,
    /// bonus nor multiplier.
    /// </summary>
    protected override void Render() =>
        valueField.Text =
            statType == StatType.Damage
                ? player.EquippedWeapons.Sum(weapon => weapon.DpsWith(player.Unit)).Format()
                : Total();

    private string Total()
    {
        var text = (addSprite ? icons.StatSprite(statType).Tag : "") + ValueOf(statType).Format();
        // A bonus of zero is left out, so no "+0" appears.
        if (FromItems() is > 0 and var bonus)
            text += $"{BonusStyle}+{bonus.Format()}";

        // The second stat is a factor around 1, and only the part above 1 is shown: 1.25 becomes "
        // + 25%", while 1 or less adds nothing.
        if (useBothStats && ValueOf(secondStatType) is > 1 and var factor)
            text += $" + {((factor - 1) * 100).Format()}%";

        return text;
    }

    /// <summary>
    /// Armour of the universal kind counts towards whichever defence this view shows, on top of the
    /// pieces that raise exactly that stat. Weapons count only when their flat stat is this one.
    /// </summary>
    private double FromItems() =>
        isArmor
            ? player.EquippedArmors.Where(item => Raises(item) || IsUniversal(item)).Sum(item => item.Armor)
            : player.EquippedWeapons.Where(Raises).Sum(item => item.Damage);

    private bool Raises(ItemModel item) => item.Config.DamageStatTypeFlat == statType;

    private static bool IsUniversal(ItemModel item) => item.Config.DamageStatTypeFlat == StatType.UniversalDefenceFlat;

    private double ValueOf(StatType type) => player.Unit.GetStatValue(type, isFast: false);
}
