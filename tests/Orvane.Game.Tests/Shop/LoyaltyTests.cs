/*
 * Checks the level pass and the VIP levels: what they pay, when, and that nothing is paid twice.
 * The tests click through the windows as a player would, and also call the claim methods directly
 * where a button is already covered or gone. Restarts in between force the claims to be read back
 * from storage, so models are fetched again afterwards. Gems and stat gains are compared with
 * amounts noted beforehand.
 */
using Orvane.Game.Meta.LevelPass;
using Orvane.Game.Meta.Vip;
using Orvane.Game.Meta.Vip.Features;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Tests.Shop;

public sealed class LoyaltyTests
{
    private const string FirstPass = "level_pass_1";

    [Fact]
    public void Both_tracks_of_the_pass_pay_once_whatever_is_clicked_cancelled_or_restarted()
    {
        using var game = TestGame.Start();
        var pass = game.Get<LevelPassModel>();
        // Completes the tiers without any kills, so that the rewards of tier 0 can be claimed.
        pass.CheatCompleteCurrentTiers();
        var gems = game.Player.Gems;

        // The reveal covers the button at once, so a second click can only come as a second call.
        game.Click("PassButton").Run(1).Click("Stages/Free");
        pass.ClaimFreeReward(FirstPass, 0);
        game.OpenAllChests();
        Assert.Equal(gems + 20, game.Player.Gems);

        // Before the pass is bought, the paid side leads to its offer; cancelling that buys nothing.
        game.Click("Stages/Paid").Click("BuyPass").Click("Answers/Cancel");
        Assert.False(pass.IsPassPurchased(pass.FindPass(FirstPass)!));
        game.Click("BuyPass").ConfirmPurchase().WaitUntil(() => !game.IsShown("BuyPass")).Run(8);
        Assert.True(pass.IsPassPurchased(pass.FindPass(FirstPass)!));
        game.Restart();

        // Noted after the restart and before the paid claim, so the difference below is that
        // claim's alone.
        var bonus = game.GainOf(StatType.Health, "level_pass.bonus");
        game.Click("PassButton").Run(1).Click("Stages/Paid").OpenAllChests();
        Assert.Equal(gems + 20 + 40, game.Player.Gems);
        Assert.Equal(bonus + 0.05f, game.GainOf(StatType.Health, "level_pass.bonus"), 5);
        pass = game.Get<LevelPassModel>();
        // One click on the paid side claims two rewards, each with its own flag: the 40 gems and
        // the 0.05 Health bonus.
        Assert.True(pass.IsPaidMultipliedRewardClaimed(FirstPass, 0) && pass.IsPaidRewardClaimed(FirstPass, 0));

        game.Restart();
        pass = game.Get<LevelPassModel>();
        Assert.True(pass.IsFreeRewardClaimed(FirstPass, 0));
        // All three rewards are claimed again after a restart. The gems must stay at 20 + 40 = 60
        // above the start, and nothing may be queued for showing.
        pass.ClaimFreeReward(FirstPass, 0);
        pass.ClaimPaidMultipliedReward(FirstPass, 0);
        pass.ClaimPaidReward(FirstPass, 0);
        Assert.Equal(gems + 60, game.Player.Gems);
        Assert.False(game.Queue.IsQueueActive);
    }

    [Fact]
    public void Each_vip_level_brings_its_features_and_the_daily_chest_comes_once_a_day()
    {
        using var game = TestGame.Start();
        var vip = game.Get<VipModel>();
        // A feature that no VIP level has brought yet is answered with null.
        Assert.Null(vip.GetFeature<DailyChestFeature>(VipFeatureKeys.DailyChest));

        game.ReachVip(4).Run(4);
        Assert.NotNull(vip.GetFeature<StatMultiplierFeature>(VipFeatureKeys.StatMultiplier));
        Assert.Contains(game.Player.ItemSlots, slot => slot.Key == "weapon_5_vip" && slot.IsUnlocked);
        Assert.True(vip.IsFeatureUnlocked(VipFeatureKeys.VipIsland));

        var gems = game.Player.Gems;
        game.Click("VipButton").Run(1.2).Click("ClaimChest").Run(1).OpenAllChests();
        Assert.Equal(gems + 20, game.Player.Gems);
        Assert.False(game.IsShown("ClaimChest"));

        // The claim must outlast the restart: 23 hours later the chest is still cooling down, and
        // 1.1 hours more make 24.1, just over the day.
        game.Restart().SkipTime(TimeSpan.FromHours(23)).Run(1);
        Assert.True(vip.DailyChestCooldownRemaining > TimeSpan.Zero);
        game.SkipTime(TimeSpan.FromHours(1.1)).Run(1);
        Assert.Equal(TimeSpan.Zero, game.Get<VipModel>().DailyChestCooldownRemaining);
    }

    [Fact]
    public void A_guardians_kill_completes_its_tier_and_takes_the_tiers_below_along()
    {
        using var game = TestGame.Start();
        var pass = game.Get<LevelPassModel>();
        game.KillAll(game.Spawner("SlimeGlade")).Step();
        var progress = pass.GetTierProgress(FirstPass, 0);
        // These kills start the tier without finishing it, leaving the golem to complete it.
        Assert.InRange(progress, 1, 4);
        // One kill counts towards several tiers at once, so the first and the fourth show the same
        // progress.
        Assert.Equal(progress, pass.GetTierProgress(FirstPass, 3));

        game.KillAll(game.Spawner("MossGolem")).Step();

        // The golem completes the fifth tier, index 4, and the four below it follow without their
        // own kills; index 5 stays open.
        Assert.All(Enumerable.Range(0, 5), tier => Assert.True(pass.IsTierCompleted(FirstPass, tier)));
        Assert.False(pass.IsTierCompleted(FirstPass, 5));
        // The whole jump makes a single report, not one for each tier. Its keys count from one, so
        // index 4 appears as "1-5", and the tiers taken along are listed as skipped.
        var report = Assert.Single(game.Log, entry => entry.Message.StartsWith("[Analytics] Report - level_pass:"));
        Assert.Contains(
            "'skipped':{'1-1':true,'1-2':true,'1-3':true,'1-4':true},'completed':{'1-5':true}",
            report.Message.Replace('"', '\'')
        );
    }
}
