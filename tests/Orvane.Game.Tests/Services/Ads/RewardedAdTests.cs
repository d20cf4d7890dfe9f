using Orvane.Game.Analytics.Profile;
using Orvane.Game.Player.Stats;
using Orvane.Game.Services.Ads;
using Orvane.Platform;
using Orvane.Platform.Ads;

namespace Orvane.Game.Tests.Services.Ads;

public sealed class RewardedAdTests
{
    [Fact]
    public void Probe()
    {
        using var game = TestGame.Start();
        game.Run(62);
        var user = game.Get<UserModel>();
        var ads = game.Get<AdsInitialize>();
        Console.WriteLine(
            $"loaded={user.AdLoaded} offered={user.OfferedReward} key={user.CurrentRewardKey} value={user.CurrentRewardValue} duration={ads.Duration}"
        );
        game.Click("AdOffer/Offer");
        game.Step(3);
        Console.WriteLine($"shown={game.IsShown("Answers/Skip")} scale={Clock.Scale}");
        game.Run(6);
        Console.WriteLine($"collect={game.IsShown("Answers/Collect")}");
        var health = game.Hero.FindStat(StatType.Health)!.Value;
        game.Click("Answers/Collect").Step(3);
        Console.WriteLine($"offerpopup={game.IsShown("NoThanks")} scale={Clock.Scale}");
        if (game.IsShown("NoThanks"))
            game.Click("NoThanks").Step(2);
        Console.WriteLine(
            $"health {health} -> {game.Hero.FindStat(StatType.Health)!.Value} watched={user.RewardedWatchTimes.Value}"
        );
    }
}
