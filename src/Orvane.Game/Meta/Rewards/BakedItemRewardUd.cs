namespace Orvane.Game.Meta.Rewards;

/// <summary>The item that a reward was fixed to.</summary>
public sealed class BakedItemRewardUd : UdObject
{
    public BakedItemRewardUd(UdArgs args)
        : base(args)
    {
        ItemKey = new(Child("item_key"), "");
    }

    public UdValue<string> ItemKey { get; }
}
