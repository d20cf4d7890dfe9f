namespace Orvane.Game.Meta.Rewards;

/// <summary>The fixed outcomes of random and rate-scaled rewards, by save key.</summary>
public sealed class BakedRewardsUd : UdObject
{
    public BakedRewardsUd(UdArgs args)
        : base(args)
    {
        Stats = new(Child("baked_stats"), record => new BakedStatRewardUd(record));
        Items = new(Child("baked_items"), record => new BakedItemRewardUd(record));
    }

    public UdDict<BakedStatRewardUd> Stats { get; }
    public UdDict<BakedItemRewardUd> Items { get; }
}
