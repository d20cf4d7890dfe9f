namespace Orvane.Game.Services.Backend;

// The fields are spelt as they travel. Anything in an answer may be missing or null.
public static partial class HubApi
{
    public sealed class AuthGuestRequest
    {
        public string? deviceId;
    }

    public sealed class AuthGuestResponse
    {
        public string? userId;
        public string? accessToken;
        public bool isNewUser;
    }

    public sealed class UserStatusResponse
    {
        public bool hasUnclaimedRewards;
    }

    public sealed class UserInfoResponse
    {
        public string? name;
    }

    public sealed class ChangeNameRequest
    {
        public string name = "";
    }

    public sealed class UpdateAttributesRequest
    {
        public string gameBundleID = "";
        public string gameVersion = "";
        public string installerName = "";
        public string attributionID = "";
        public string analyticsID = "";

        /// <summary>The furthest unlocked island.</summary>
        public int level;

        /// <summary>In whole minutes.</summary>
        public int playtime;
        public int rewardedWatchTimes;
    }

    public sealed class RewardGetAllUnclaimedResponse
    {
        public Reward?[]? rewards;
    }

    /// <summary>Reaches the player as one mail.</summary>
    public sealed class Reward
    {
        public string? rewardId;
        public string? reason;
        public string? source;
        public RewardItem?[]? items;
    }

    public sealed class RewardItem
    {
        public string? sku;
        public double quantity;

        /// <summary>The content of a "bundle".</summary>
        public RewardItem?[]? nestedItems;
    }

    public sealed class RewardSetClaimedRequest
    {
        public string rewardId = "";
    }
}
