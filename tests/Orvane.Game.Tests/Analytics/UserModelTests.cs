/*
 * Follows one player's profile through restarts with the clock moved, checking which counters are
 * kept and which begin anew on another day.
 */
using Orvane.Game.Analytics.Profile;

namespace Orvane.Game.Tests.Analytics;

public sealed class UserModelTests
{
    [Fact]
    public void The_profile_counts_days_ads_and_tokens_across_launches()
    {
        using var game = TestGame.Start();
        var user = game.Get<UserModel>();
        user.RewardedWatchTimes.Value = 3;
        user.IncrementDailyAds();
        user.AddFreeBoosterToken("boost");
        Assert.Equal(180, user.RewardedDensity, 0.001);
        // One ad has been watched today, which uses up a limit of 1, whereas a limit of 0 does not
        // block.
        Assert.Equal((false, true), (user.CanWatchAd(1), user.CanWatchAd(0)));

        user = game.Restart(away: TimeSpan.FromHours(47)).Get<UserModel>();

        // Only whole days count, so 47 hours make one.
        Assert.Equal((1, 32), (user.daysSinceInstall.Value, user.RewardedWeights.Count));
        Assert.True(user.CanWatchAd(1));
        Assert.Equal((true, false), (user.ConsumeFreeBoosterToken("boost"), user.ConsumeFreeBoosterToken("boost")));
        Assert.Empty(user.FreeBoosterTokens);
        // A clock set back behind the install date gives 0 and not a negative number of days.
        Assert.Equal(0, game.Restart(away: TimeSpan.FromDays(-9)).Get<UserModel>().daysSinceInstall.Value);
    }
}
