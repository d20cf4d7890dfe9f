/*
 * Covers what the analytics and advertising services are told while the game starts and when an ad
 * earns money. The tests launch a game on a RecordingAnalytics, often stopping before loading to
 * look at the state in between, and then read the recorder's lists. Some restart the game to prove
 * that a report belongs to the first launch or is made only once. The link test uses a LocalDevice
 * alone.
 */
using Orvane.Game.Analytics;
using Orvane.Game.Analytics.Profile;
using Orvane.Platform.Ads;
using Orvane.Platform.Analytics;
using Orvane.Platform.Devices;

namespace Orvane.Game.Tests.Analytics;

public sealed class ServiceStartTests
{
    [Fact]
    public void Only_the_first_launch_reports_its_boot_time_and_a_new_user()
    {
        var service = new RecordingAnalytics();
        using var game = service.Prepare().Launch(throughLoading: false).Step();
        // The launch stops short of loading, so the clock can be moved by 2.5 seconds before the
        // boot ends; this is what makes a boot time of 2 appear.
        game.SkipTime(TimeSpan.FromSeconds(2.5)).Driver.Load();
        Assert.False(service.Options!.FirstActivationAsUpdate);

        game.Restart();

        Assert.True(service.Options.FirstActivationAsUpdate);
        // In a body such as {"time":2} the last character but one is the digit, and subtracting
        // '0' turns it into a number. This works for one-digit times only.
        Assert.Equal([0, 1, 2], service.BodiesOf("boot_time").Select(body => body[^2] - '0').Order().Take(3));
        // The restart would add a second zero if it reported its boot time too.
        Assert.Single(service.BodiesOf("boot_time"), """{"time":0}""");
        Assert.Matches("""^{"user_id":"[A-Z0-9]{12}"}$""", service.BodiesOf("user_id").Single());
        // Both counts cover the two launches together, unlike the boot times and the user id.
        Assert.Equal((8, 2), (service.BodiesOf("boot_step").Count, service.BodiesOf("game_loaded").Count));
    }

    /// <summary>
    /// Outside the GDPR region storage is allowed even without an agreement; inside it the player's
    /// answer decides. In these rows tracking needs storage to be allowed and no do-not-sell
    /// choice.
    /// </summary>
    [Theory]
    [InlineData(ConsentGeography.Other, false, false, true, true)]
    [InlineData(ConsentGeography.Other, false, true, true, false)]
    [InlineData(ConsentGeography.Gdpr, true, false, true, true)]
    [InlineData(ConsentGeography.Gdpr, false, false, false, false)]
    public void Every_service_gets_the_players_own_answers(
        ConsentGeography region,
        bool agreed,
        bool doNotSell,
        bool storage,
        bool tracking
    )
    {
        var service = new RecordingAnalytics();
        // Platform makes new services on each read, so this one copy is kept and its Social and
        // Ads are examined below.
        var platform = service.Platform with
        {
            Ads = new LocalAds
            {
                Geography = region,
                HasUserConsent = agreed,
                IsDoNotSell = doNotSell,
            },
        };
        using var game = TestGame
            .Prepare(options => options with { Platform = platform })
            .Launch(throughLoading: false)
            .Step();
        // Tracking has to stay off until the answers are known, so this is checked before loading.
        Assert.True(
            platform.Social is { IsInitialized: true, AdvertiserTracking: false, AdvertisingIdCollection: false }
        );

        game.Driver.Load();

        Assert.Equal(new AnalyticsConsent(storage, storage, tracking, tracking), service.Consent);
        Assert.Equal(
            (tracking, tracking),
            (platform.Social.AdvertiserTracking, platform.Social.AdvertisingIdCollection)
        );
        // The ads service gets the resulting consent back: in the first row it goes from false to
        // true.
        Assert.Equal((storage, doNotSell), (platform.Ads.HasUserConsent, platform.Ads.IsDoNotSell));
    }

    [Fact]
    public void Each_ad_milestone_is_reported_once()
    {
        var service = new RecordingAnalytics();
        using var game = service.Prepare().Launch();
        var user = game.Get<UserModel>();
        (user.impressions.Value, user.adRevenue.Value, user.ecpm.Value) = (10, 0.7f, 4.9f);

        // The totals set above are already past ten impressions and 0.5 of revenue, so the first
        // report triggers both milestones. The one after the restart must add only the ordinary
        // impression.
        ReportRevenue(game);
        ReportRevenue(game.Restart());

        Assert.Equal(
            "warm_up ad_impression ad_impressions_10 ad_impressions_10_first_day ad_revenue_0.5_usd ad_revenue_0.5_usd_first_day warm_up ad_impression",
            string.Join(' ', service.RevenueEvents)
        );
    }

    [Fact]
    public void An_unavailable_revenue_service_is_reported_as_an_error_and_play_goes_on()
    {
        var service = new RecordingAnalytics { Status = DependencyStatus.Unavailable };
        using var game = service.Prepare().ExpectError("Unavailable").Launch();

        ReportRevenue(game);
        // A warning after the failure must not reach the service, which the single recorded error
        // confirms.
        Log.Warning("Not an error");

        Assert.Empty(service.RevenueEvents);
        Assert.Contains("Unavailable", service.Errors.Single());
    }

    /// <summary>
    /// The web address has a blank in it and must still open; a file link, a path and a
    /// command-line option must not.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a b", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/env", false)]
    [InlineData("--help", false)]
    public void Only_web_links_are_opened(string address, bool opens)
    {
        var device = new LocalDevice();
        device.OpenLink(address);
        Assert.Equal(opens, device.LastOpenedLink is not null);
    }

    /// <summary>
    /// Reports a small ad payment with fixed details, so the tests differ only in the state of the
    /// user and the service.
    /// </summary>
    private static void ReportRevenue(TestGame game) =>
        game.Get<RevenueAnalyticsReporter>()
            .ReportAdRevenue(0.01, null, "network", "unit", "placement", "creative", "rewarded");
}
