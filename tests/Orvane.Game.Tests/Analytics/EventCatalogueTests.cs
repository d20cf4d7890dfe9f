/*
 * Pins the name and JSON of analytics events as the service receives them. Each catalogue row
 * pairs an event with its expected text in a shorthand, and the first test sends the rows one by
 * one through IAnalyticsWrapper to a RecordingAnalytics and compares the last text recorded. The
 * user context in those texts depends on a fresh install with twelve minutes played, so the
 * minutes are set before anything is sent. The second test covers the one difference checked
 * between what is sent and what is logged: the guest id is masked in the log.
 */
using System.Globalization;
using Orvane.Game.Analytics;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Analytics.Reports;

namespace Orvane.Game.Tests.Analytics;

/// <summary>
/// A changed key, number format or key order fails here, because whole strings are compared and not
/// parsed JSON.
/// </summary>
public sealed class EventCatalogueTests
{
    // In the expected texts ' stands for " and @ for the user context.
    private const string Context = "'days_since_install':0,'playtime_minutes':12";

    /// <summary>
    /// Some rows pin what is left out or altered. Empty lists give a level_pass event with the
    /// context alone, and a lot index of -1 drops the index, cost and value, while index 0 keeps
    /// them. The "(Clone)" ending is cut from an enemy's name, and the gate's "gate_2" does not
    /// appear in its event. Whole floating-point amounts keep a decimal, as in 2.0, whereas
    /// integers do not, so changing a parameter's type changes the text. Where @ stands also
    /// matters, since the context comes first in some events and last in others.
    /// </summary>
    private static (BaseAnalyticsEvent Report, string Expected)[] Catalogue =>
        [
            (new ABTestDataEvent(1234, "{}"), "ab_test_data {'1234':'data = {}'}"),
            (new ABTestDataEvent("bad"), "ab_test_data {'bad':'LoadFailed'}"),
            (new ABTestRemoteEvent("t", "+AB", "B"), "ab_test_remote {'t':'+AB_B'}"),
            (new ABTestDefaultEvent("t", "AB", "A"), "ab_test_default {'t':'AB_A'}"),
            (new ActivePlaytimeEvent(3), "active_playtime_event {'minutes':3}"),
            (
                new AdRevenueEvent(1, 0.1f, 2, 1e20, 0.5, "rewarded"),
                "ad_revenue {'total_impressions':1,'total_revenue':0.1,'total_ecpm':2.0,'revenue':1E+20,'density':0.5,'ad_type':'rewarded',@}"
            ),
            (new AfkPlaytimeEvent(3), "afk_playtime_event {'minutes':3}"),
            (new BannerEvent("shown", "k"), "banner {'shown':'k'}"),
            (
                new BannerRevenueEvent(1, 2, 3, 4),
                "banner_revenue {'total_impressions':1,'total_revenue':2.0,'total_ecpm':3.0,'revenue':4.0,@}"
            ),
            (new BootStepEvent("s", 2), "boot_step {'step':'s','time':2}"),
            (new BootTimeEvent(2), "boot_time {'time':2}"),
            (new EventStartedEvent("e", "s", "d"), "e {@,'started':{'schedule':'s','difficulty':'d'}}"),
            (
                new EventCompletedEvent("e", "s", "d", "r", 1, 2, 3, 4),
                "e {@,'completed':{'schedule':'s','difficulty':'d','result':'r','mini_bosses_defeated':1,'event_mobs_killed':2,'playtime_minutes':3,'ads_watched':4}}"
            ),
            (new EventSkippedEvent("e", "s", true), "e {@,'skipped':{'schedule':'s','online':true}}"),
            (new FirstBuyPackRewardsGrantedEvent(), "first_buy_pack_rewards_granted {@}"),
            (new GameLoadedEvent(), "game_loaded {}"),
            (new GateOpenEvent("3", "gate_2"), "gate_open {'opened_location_number':'3',@}"),
            (new HubGuestIdGeneratedEvent(null), "hub_guest_id {'guest_id':null}"),
            (new HubUserIdReceivedEvent("u"), "hub_user_id {'user_id':'u'}"),
            (
                new IapBalanceUpdatedEvent(100, 1.2f, [new("3", 100)], new Dictionary<string, float> { ["5"] = 1.5f }),
                "iap_balance_updated {'total_iap':100.0,'target_mult':1.2,'spent_per_location':{'3':100.0},'multipliers':{'5':1.5},@}"
            ),
            (new ItemEvolveEvent("k"), "evolve_item {'item_key':'k',@}"),
            (new LevelPassTierEvent([], []), "level_pass {@}"),
            (
                new LevelPassTierEvent(["a"], ["c", "b"]),
                "level_pass {@,'skipped':{'a':true},'completed':{'c':true,'b':true}}"
            ),
            (new MailCreatedEvent("m", 5), "mail_created {'mail_key':'m','gems':5,@}"),
            (new MailRewardClaimedEvent("m", 5), "mail_reward_claimed {'mail_key':'m','gems':5,@}"),
            (new MailViewedEvent("m"), "mail_viewed {'mail_key':'m',@}"),
            (
                new OfferShownEvent("Health", 2.5, true, false, 2),
                "offer_shown {@,'reward':{'Health':2.5},'multiplier':2.0,'clicked':true}"
            ),
            (
                new OfferShownEvent("Health", 2, false, true, 1),
                "offer_shown {@,'reward':{'Health':2.0},'multiplier':1.0,'skipped':true}"
            ),
            (new OpenShopEvent(2), "open_shop {'location_number':2}"),
            (new PlayerDieEvent("Boar(Clone)", 1), "player_die {'enemy':'Boar','location_number':1}"),
            (new PlaytimeEvent(3), "playtime_event {'playTime':3}"),
            (new PlaytimeSecondsEvent(3), "playtime_seconds_event {'seconds':3}"),
            (new RateUsEvent(4, "Неплохо"), "rate_us {'4':'Неплохо'}"),
            (new RewardedEvent("loaded", ""), "rewarded {'loaded':''}"),
            (
                new RewardedNoAdsEvent("skipped", "Health", 1),
                "rewarded_noads {'action':'skipped','stat_type':'Health','value':1.0,@}"
            ),
            (
                new RewardedOfferEvent("shown", "Health", -1, 0, 0),
                "rewarded_offer {@,'action':'shown','stat_type':'Health'}"
            ),
            (
                new RewardedOfferEvent("purchased", "Health", 0, 5, 1.5),
                "rewarded_offer {@,'action':'purchased','stat_type':'Health','lot_index':0,'gem_cost':5.0,'value':1.5}"
            ),
            (new RewardedPaidEvent(), "rewarded_paid {@}"),
            (new SaveMigrationEvent("0.9"), "save_migration {'from':'0.9',@}"),
            (new ShopBuyEvent("royal", 10), "shop_buy {@,'royal':{'amount':10.0}}"),
            (new ShopClaimEvent("royal", 1), "shop_claim {@,'royal':{'amount':1.0}}"),
            (
                new SnapshotStatsEvent(new() { ["shop"] = new EventParameters { ["Damage"] = 10.0 } }),
                "snapshot_stats {@,'shop':{'Damage':10.0}}"
            ),
            (
                new UserConsentEvent(true, false, true, false),
                "user_consent {'gdpr_applies':true,'has_user_consent':false,'do_not_sell':true,'att_authorized':false}"
            ),
            (new UserIdGeneratedEvent("u"), "user_id {'user_id':'u'}"),
        ];

    /// <summary>
    /// The rows run in one game, so a failure stops at the first wrong event and the later ones are
    /// not compared.
    /// </summary>
    [Fact]
    public void Every_event_reaches_the_service_in_its_fixed_form_whatever_the_culture()
    {
        var service = new RecordingAnalytics();
        using var game = service.Prepare().Launch();
        // Supplies the playtime_minutes of 12 that Context expects; days_since_install stays 0
        // because the game is newly launched.
        game.Get<UserModel>().Minutes.Value = 12;
        // This culture would write 0.1 as 0,1 and 1E+20 as 1Ep20, so a number formatted without
        // the invariant culture shows up in the comparison. It is set after the launch and so
        // covers only the sending of events.
        CultureInfo.CurrentCulture = new CultureInfo("")
        {
            NumberFormat = { NumberDecimalSeparator = ",", PositiveSign = "p" },
        };

        foreach (var (report, expected) in Catalogue)
        {
            game.Get<IAnalyticsWrapper>().Send(report);
            // The @ has to be replaced first, because Context is itself written with single quotes
            // that the second replacement turns into double ones. Launching has already recorded
            // events, hence the look at the last entry only.
            Assert.Equal(expected.Replace("@", Context).Replace('\'', '"'), service.Events[^1]);
        }
        // The culture belongs to the running thread, so it is set back before the game is disposed
        // at the end of the method.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }

    [Fact]
    public void The_guest_id_reaches_the_service_but_not_the_log()
    {
        var service = new RecordingAnalytics();
        using var game = service.Prepare().Launch();

        // The same event is read back from two places: the service must get the real id, and the
        // log must show asterisks in its place.
        game.Get<IAnalyticsWrapper>().Send(new HubGuestIdGeneratedEvent("secret"));

        Assert.Equal("""hub_guest_id {"guest_id":"secret"}""", service.Events[^1]);
        Assert.Equal("""[Analytics] Report - hub_guest_id: {"guest_id":"***"}""", game.Log[^1].Message);
    }
}
