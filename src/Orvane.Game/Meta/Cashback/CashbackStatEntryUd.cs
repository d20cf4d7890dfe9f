namespace Orvane.Game.Meta.Cashback;

/// <summary>The total that one stat has gained in a cashback period.</summary>
public sealed class CashbackStatEntryUd : UdObject
{
    public CashbackStatEntryUd(UdArgs args)
        : base(args)
    {
        StatType = new(Child("stat_type"));
        Value = new(Child("value"));
    }

    public UdValue<int> StatType { get; }
    public UdValue<double> Value { get; }
}
