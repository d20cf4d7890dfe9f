/*
 * Tests rewarded ad offers from their first appearance to the stat modifier they grant, with a
 * local ad provider in place of a real one. Each test starts a game, waits for the offer in the
 * HUD, then takes it, lets it run out or collects it as a no-ads owner. Results are read from the
 * hero's modifiers, the user's saved counters and the recorded analytics bodies.
 */
using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Meta.Offers;
using Orvane.Game.Player.Stats;
using Orvane.Game.Services.Ads;
using Orvane.Game.Tests.Analytics;
using Orvane.Platform.Ads;

namespace Orvane.Game.Tests.Services.Ads;

public sealed class RewardedAdTests
{
    /// <summary>
    /// Seconds of game time before the first offer; one test checks that nothing is shown a second
    /// earlier.
    /// </summary>
    private const float FirstCooldown = 60;

    private readonly RecordingAnalytics analytics = new();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_watched_ad_pays_once_when_its_offer_popup_closes_and_a_skipped_one_pays_nothing(bool rewardLate)
    {
        // The flag makes the ad provider report the reward only after the ad is hidden. Both
        // orders must end in the same single payment.
        var ads = new LocalAds { RewardsAfterHiding = rewardLate };
        using var game = Start(ads);
        var user = game.Get<UserModel>();

        WaitForOffer(game, FirstCooldown);
        game.Click("AdOffer/Offer").Find("Answers/Skip");
        // Game time stands still while the ad is open, and has to run again once it is skipped.
        Assert.Equal(0, Clock.Scale);
        game.Run(0.5).Snapshot(rewardLate ? "ads_placeholder_late" : "ads_placeholder");
        game.Click("Answers/Skip").Step(3);
        Assert.Equal(1, Clock.Scale);
        Assert.Equal(0, user.RewardedWatchTimes.Value);
        Assert.Empty(AdModifiers(game));

        // A skipped ad leaves its offer to run out, and the next ad is loaded after the cooldown.
        var data = game.Get<ABTestService>().GetNoAdsData();
        // The skipped offer first runs out its duration and then the cooldown passes, so the wait
        // covers the sum of both.
        WaitForOffer(game, data.rewardedOfferDuration + data.adCooldown);
        // Key and value are read before the offer is taken, so that the grant can be compared with
        // what was promised.
        var (key, value) = (user.CurrentRewardKey, user.CurrentRewardValue);
        game.Click("AdOffer/Offer").Run(5.5).Click("Answers/Collect").Find("NoThanks");
        // Collecting in the ad pays nothing yet, as the modifier arrives only when the popup is
        // closed with NoThanks.
        Assert.Empty(AdModifiers(game));
        game.Run(0.5).Snapshot("ads_rewarded_offer").Click("NoThanks").Step(3);

        var granted = Assert.Single(AdModifiers(game));
        Assert.Equal((key, (float)value), (granted.StatType.ToString(), granted.Value));
        Assert.Equal(1, user.RewardedWatchTimes.Value);
        Assert.Contains("""{"watched":""" + $"\"{key}\"" + "}", analytics.BodiesOf("rewarded"));
        Assert.False(game.IsShown("AdOffer/Offer"));
    }

    [Fact]
    public void A_watched_ad_still_pays_once_when_its_offer_popup_cannot_open()
    {
        var shipped = TestGame.Content;
        // Copies the content file by file but leaves out the popup's prefab, which makes opening
        // the popup fail with the expected error.
        var withoutPopup = ContentFolder.Of([
            .. shipped
                .Files.Where(file => file != $"{RewardedOfferPopupView.Address}{ContentFolder.Yaml}")
                .Select(file => (file, shipped.ReadText(file))),
        ]);
        using var game = TestGame
            .Prepare(options =>
                options with
                {
                    Content = withoutPopup,
                    Platform = analytics.Platform with { Ads = new LocalAds() },
                }
            )
            .ExpectError("Failed to load prefab")
            .Launch();
        WaitForOffer(game, FirstCooldown);
        var value = (float)game.Get<UserModel>().CurrentRewardValue;
        // No popup exists to be closed here, so the payment has to come without the NoThanks
        // click.
        game.Click("AdOffer/Offer").Run(5.5).Click("Answers/Collect").Step(3);

        Assert.Equal(value, Assert.Single(AdModifiers(game)).Value);
    }

    [Fact]
    public void Offers_come_after_the_first_cooldown_and_an_untaken_one_is_followed_after_its_duration_and_cooldown()
    {
        using var game = Start(new LocalAds());
        var ads = game.Get<AdsInitialize>();
        game.Run(FirstCooldown - 1);
        Assert.False(game.IsShown("AdOffer/Offer"));

        WaitForOffer(game, 3);
        var shownAt = Clock.Time;
        game.WaitUntil(() => !game.IsShown("AdOffer/Offer"), 40);
        WaitForOffer(game, 90);
        var data = game.Get<ABTestService>().GetNoAdsData();
        // Measured from one appearance to the next, the gap is duration plus cooldown. The second
        // below and the two above allow for frame steps and loading.
        Assert.InRange(
            Clock.Time - shownAt,
            data.rewardedOfferDuration + data.adCooldown - 1,
            data.rewardedOfferDuration + data.adCooldown + 2
        );
        Assert.Contains(analytics.BodiesOf("offer_shown"), body => body.Contains("\"skipped\":true"));
        Assert.True(ads.MaxDuration > 0);
    }

    [Fact]
    public void A_no_ads_owner_collects_the_offer_without_an_ad()
    {
        var ads = new LocalAds();
        using var game = Start(ads);
        var user = game.Get<UserModel>();
        // Set before the first offer appears, so that no ad is requested at all, which the zero
        // load requests below confirm.
        user.NoAdsPurchased.Value = true;

        WaitForOffer(game, FirstCooldown + 1);
        Assert.True(game.IsShown("AdOffer/Offer/NoAds"));
        game.Click("AdOffer/Offer").Step(2);

        Assert.Equal(0, ads.LoadRequests);
        // This grant is named "no_ads", which AdModifiers would miss as it looks for "ads", so the
        // modifier is found by its source.
        Assert.Equal("no_ads", Assert.Single(game.Hero.Stats.SelectMany(stat => stat.Modifiers), IsFromAds).Name);
        Assert.Contains(analytics.BodiesOf("rewarded_noads"), body => body.Contains("\"action\":\"collected\""));
        Assert.Equal(0, user.RewardedWatchTimes.Value);
        Assert.False(game.IsShown("AdOffer/Offer"));
    }

    [Fact]
    public void With_dynamic_weights_a_skipped_stat_sinks_and_is_not_offered_next()
    {
        using var game = Start(new LocalAds());
        // The variant must be in place before the first offer is rolled, because the skip of that
        // offer is what changes the weight.
        game.Get<ABTestModel>().SetVariant(ABKeys.DynamicRewardedWeights, "B");
        var user = game.Get<UserModel>();
        WaitForOffer(game, FirstCooldown + 1);
        var skipped = user.CurrentRewardKey;
        // Nobody clicks the offer, so running out is what counts as the skip. A single skip leaves
        // the stat's weight at 0.9.
        game.WaitUntil(() => !game.IsShown("AdOffer/Offer"), 40);
        WaitForOffer(game, 90);

        Assert.NotEqual(skipped, user.CurrentRewardKey);
        Assert.Equal(skipped, user.LastSkippedRewardKey);
        var weight = user.RewardedWeights.Find(entry => ((StatType)entry.Type.Value).ToString() == skipped)!;
        Assert.Equal(0.9f, weight.Weight.Value, 0.001f);
    }

    private TestGame Start(LocalAds ads) =>
        TestGame.Start(options => options with { Platform = analytics.Platform with { Ads = ads } });

    /// <summary>
    /// The five extra seconds keep small delays from failing a test; an offer that comes sooner
    /// ends the wait at once.
    /// </summary>
    private static void WaitForOffer(TestGame game, float seconds) =>
        game.WaitUntil(() => game.IsShown("AdOffer/Offer"), seconds + 5);

    private static bool IsFromAds(StatModifier modifier) => modifier.Source == ModifierSource.Ads;

    /// <summary>
    /// Looks through all stats of the hero, so a payment to the wrong stat or a second payment also
    /// shows up.
    /// </summary>
    private static List<StatModifier> AdModifiers(TestGame game) =>
        [.. game.Hero.Stats.SelectMany(stat => stat.Modifiers).Where(modifier => modifier.Name == "ads")];
}
