/*
 * Starts the grant of the configured first-buy rewards and notes that it has happened. The runner
 * checks the granted flag and the A/B test, sets the flag, sends the analytics event and then
 * launches the reward flow.
 */
using Orvane.Game.Analytics;
using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Analytics.Reports;
using Orvane.Game.Meta.Rewards;

namespace Orvane.Game.Meta.FirstBuy;

/// <summary>Grants the first-buy pack, unless it has been granted before or is switched off.</summary>
public readonly struct TryGrantFirstBuyPackRewardsCommand : ICommand;

/// <inheritdoc cref="TryGrantFirstBuyPackRewardsCommand"/>
public sealed class TryGrantFirstBuyPackRewardsCommandRunner : ICommandHandler<TryGrantFirstBuyPackRewardsCommand>
{
    [Inject]
    private ABTestService abTests = null!;

    [Inject]
    private UserModel user = null!;

    [Inject]
    private FirstBuyPackRewardsConfig config = null!;

    [Inject]
    private IAnalyticsWrapper analytics = null!;

    public void Execute(TryGrantFirstBuyPackRewardsCommand command)
    {
        if (user.FirstBuyPackRewardsGranted.Value || !abTests.IsFirstBuyBundleEnabled())
            return;

        // Set before the flow starts, so a second claim made while it runs is turned away by the
        // check above.
        user.FirstBuyPackRewardsGranted.Value = true;
        analytics.Send(new FirstBuyPackRewardsGrantedEvent());
        // The spread passes the flow a new list, not the config's own, and the command returns
        // without awaiting the flow.
        App.InitiateFlow(new GrantRewardsFlow([.. config.Rewards], RewardSources.Shop)).Forget();
    }
}
