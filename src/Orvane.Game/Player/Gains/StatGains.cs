using Orvane.Game.Meta.Cashback;
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Stats;
using Orvane.Game.Services.Cheats;

namespace Orvane.Game.Player.Gains;

/// <summary>
/// The one way a stat gain reaches the hero, whichever road it comes by (kills, rewards, the shop, offers): the cheats'
/// drop multiplier, the road's own multipliers, the modifier on the stat, the cashback's count, a heal for flat health
/// and the floating "+15". A road says only what it does differently.
/// </summary>
public sealed class StatGains
{
    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private CheatsModel cheats = null!;

    [Inject]
    private CashbackModel cashback = null!;

    [Inject]
    private StatRewardContainer gainTexts = null!;

    [Inject]
    private IconStyleConfig icons = null!;

    /// <summary>Grants the gain, unless the hero has no such stat; tells which.</summary>
    /// <param name="gain">A fresh modifier at its value before any multiplier: the value is changed, and the stat keeps it.</param>
    public bool TryGrant(StatModifier gain, in StatGainRoad road)
    {
        if (!player.Unit.TryGetStat(gain.StatType, out var stat))
            return false;
        gain.Value *= cheats.DropMultiplier;
        var text = road.Bonuses?.Invoke(gain) ?? road.Text;
        stat.AddModifier(gain);
        cashback.AddEarnedStat(gain);

        var isPercent = gain.ModifierType is ModifierType.PercentAdditive or ModifierType.PercentMultiplicative;
        if (road.Heals && !isPercent && stat.Type == StatType.Health)
            player.Unit.CurrentHealth += gain.Value;
        if (text != GainText.None)
            Show(stat.Type, ShownAmount(gain, road, isPercent), text);
        return true;
    }

    // A percent shows as a whole: 0.05 is "+5".
    private static double ShownAmount(StatModifier gain, in StatGainRoad road, bool isPercent)
    {
        var amount = road.ShownAmount ?? gain.Value;
        if (!isPercent)
            return amount;
        return road.ScalesInSinglePrecision ? (float)amount * 100f : amount * 100;
    }

    private void Show(StatType type, double amount, GainText text)
    {
        var color = text switch
        {
            GainText.Bonus => "<color=yellow>",
            GainText.Vip => "",
            _ => "<color=green>",
        };
        gainTexts.Create($"{color}+{amount.Format()}{icons.StatSprite(type).Tag}", isVip: text == GainText.Vip);
    }
}

/// <summary>What one road of stat gains does beyond the steps that all of them share.</summary>
public readonly record struct StatGainRoad
{
    /// <summary>A flat health gain also heals the hero by as much.</summary>
    public bool Heals { get; init; }

    /// <summary>How the floating text looks, when <see cref="Bonuses"/> does not say.</summary>
    public GainText Text { get; init; }

    /// <summary>The amount to show in place of the one granted.</summary>
    public double? ShownAmount { get; init; }

    /// <summary>
    /// A percent is scaled to its text in single precision, as the stat holds it, where it otherwise is in double: a
    /// gain of 1.005 shows "+101" one way and "+100" the other.
    /// </summary>
    public bool ScalesInSinglePrecision { get; init; }

    /// <summary>The road's own multipliers, applied after the cheats'; it tells how the text is to look.</summary>
    public Func<StatModifier, GainText>? Bonuses { get; init; }
}

/// <summary>How the "+15" of a gain looks: green as a rule, yellow for a bonus, gold for a VIP multiplier, or not at all.</summary>
public enum GainText
{
    Plain,
    Bonus,
    Vip,
    None,
}
