/*
 * Keeps running totals of a player's stat gains in saved data, one entry per stat, for
 * CashbackSystem to pay a share of. AddEarnedStat filters each gain and adds it to its stat's
 * entry. The system reads the totals and the percentage, then clears the ledger and stores the new
 * period. The model does not look at the clock, so a gain counts towards whichever period was
 * stored last.
 */
using Orvane.Game.Meta.Vip;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Meta.Cashback;

/// <summary>What one stat has gained in the current period.</summary>
public readonly record struct CashbackStatEntry(StatType Type, double Value);

/// <summary>The ledger of the flat stat gains of the current cashback period.</summary>
public sealed class CashbackModel(Lifetime lifetime) : Model<CashbackUd>(lifetime)
{
    public const string MailKeyPrefix = "cashback_";

    /// <summary>The name of the modifiers that cashback pays, which earn no cashback themselves.</summary>
    public const string ModifierName = "vip.cashback";

    [Inject]
    private CashBackConfig config = null!;

    [Inject]
    private VipModel vip = null!;

    public int PeriodId => Data.PeriodId.Value;

    /// <summary>
    /// The stat is saved as its number, so renumbering StatType would move saved totals to other
    /// stats.
    /// </summary>
    public List<CashbackStatEntry> EarnedStats =>
        [.. Data.EarnedStats.Select(entry => new CashbackStatEntry((StatType)entry.StatType.Value, entry.Value.Value))];

    public static bool IsCashbackMail(string? mailKey) =>
        mailKey?.StartsWith(MailKeyPrefix, StringComparison.Ordinal) == true;

    public void SetPeriodId(int value) => Data.PeriodId.Value = value;

    public float GetPercent() => config.GetPercent(vip.Level);

    public void AddEarnedStat(StatModifier? modifier)
    {
        // The filter runs before EntryFor, which creates a missing entry, so a refused gain leaves
        // no empty one behind.
        if (config.Enabled && modifier is not null && EarnsCashback(modifier))
            EntryFor(modifier.StatType).Value.Value += modifier.Value;
    }

    public void ResetEarnedStats() => Data.EarnedStats.Clear();

    private static bool EarnsCashback(StatModifier gain) =>
        gain
            is {
                Value: > 0,
                ModifierType: ModifierType.Flat,
                Name: not ModifierName,
                StatType: not (StatType.GlobalAttack or StatType.GlobalDefence),
            };

    /// <summary>
    /// Searches before it creates, which keeps the ledger at one entry per stat.
    /// </summary>
    private CashbackStatEntryUd EntryFor(StatType stat)
    {
        foreach (var entry in Data.EarnedStats)
        {
            if (entry.StatType.Value == (int)stat)
                return entry;
        }
        var created = Data.EarnedStats.Create();
        created.StatType.Value = (int)stat;
        return created;
    }
}
