namespace Orvane.Game.Services.Backend;

/// <summary>How the backend's rewards are named inside the game.</summary>
public static class HubUtils
{
    public static string GetMailKeyForRewardId(string? rewardId) => $"hub_reward_{rewardId}";
}
