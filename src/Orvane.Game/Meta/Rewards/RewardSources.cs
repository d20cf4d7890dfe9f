namespace Orvane.Game.Meta.Rewards;

/// <summary>Where rewards come from. A source names the modifier of a stat reward, so saves hold these texts.</summary>
public static class RewardSources
{
    public const string EventPrize = "event.prize";
    public const string VipChest = "vip.chest";
    public const string Shop = "shop";
    public const string LevelPass = "LevelPass";

    public static string Mail(string mailKey) => $"mail.{mailKey}";
}
