namespace Orvane.Game.Meta.Cashback;

/// <summary>What the player has earned in the current cashback period.</summary>
public sealed class CashbackUd : UdObject
{
    public CashbackUd(UdArgs args)
        : base(args)
    {
        PeriodId = new(Child("period_id"));
        EarnedStats = new(Child("earned_stats"), record => new CashbackStatEntryUd(record));
    }

    /// <summary>0 before the first period.</summary>
    public UdValue<int> PeriodId { get; }

    /// <summary>One entry for each stat, in order of first gain.</summary>
    public UdListObject<CashbackStatEntryUd> EarnedStats { get; }
}
