namespace Orvane.Game.Services.Backend;

/// <summary>Fetches the backend's rewards if its status says that some are waiting.</summary>
public readonly struct HubRefreshFlow : IFlow;

public sealed class HubRefreshFlowRunner : IFlowRunner<HubRefreshFlow>
{
    public async Task Execute(HubRefreshFlow flow)
    {
        if (await HasUnclaimedRewards())
            await App.InitiateFlow(new HubCheckAndClaimRewardsFlow());
    }

    private static async Task<bool> HasUnclaimedRewards()
    {
        try
        {
            return (await HubApi.User.GetStatus()).hasUnclaimedRewards;
        }
        catch (HubApiException)
        {
            // Playing without a connection is ordinary, and the next refresh is seconds away.
            return false;
        }
    }
}
