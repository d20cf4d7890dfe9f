namespace Orvane.Game.Meta.Shop;

/// <summary>Which of the shop's free lots were claimed, and when they come back.</summary>
public sealed class ShopUd : UdObject
{
    public ShopUd(UdArgs args)
        : base(args)
    {
        ClaimedLots = new(Child("claimed_lots"));
        NextFreeClaimReset = new(Child("next_free_claim_reset"), "");
    }

    public UdDictValue<bool> ClaimedLots { get; }

    /// <summary>UTC, in the round-trip format; empty until the first reset is planned.</summary>
    public UdValue<string> NextFreeClaimReset { get; }
}
