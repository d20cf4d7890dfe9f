/*
 * Gathers the player's progress into one tree, which GameDataService holds as its root value and
 * serializes whole. The constructor makes a named child node for each branch from the arguments it
 * is given and wraps it in the type of its feature. LegacyDataMigrator fills the branches of such
 * a tree from the earlier save, but leaves Analytics, Spawners and LevelPass as the constructor
 * made them.
 */
using Orvane.Game.Analytics;
using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Events;
using Orvane.Game.Meta.Cashback;
using Orvane.Game.Meta.LevelPass;
using Orvane.Game.Meta.Mail;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Meta.Shop;
using Orvane.Game.Meta.Vip;
using Orvane.Game.Player;
using Orvane.Game.World.Gates;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.UserData;

/// <summary>The player's whole progress, with one branch for each feature.</summary>
public sealed class GameUserData : UdObject
{
    public GameUserData(UdArgs args)
        : base(args)
    {
        // The hero changes before every save, so a cache of this branch would never be used.
        Player = new(Child("player", serializationCaching: false));
        // From here on the caching argument keeps its default, unlike for the player branch above.
        User = new(Child("user"));
        Vip = new(Child("vip"));
        Events = new(Child("events"));
        Mails = new(Child("mails"));
        Shop = new(Child("shop"));
        Gates = new(Child("gates"));
        Cashback = new(Child("cashback"));
        Analytics = new(Child("analytics"));
        EventAnalytics = new(Child("event_analytics"));
        ABTests = new(Child("ab_tests"));
        Spawners = new(Child("spawners"));
        BakedRewards = new(Child("baked_rewards"));
        LevelPass = new(Child("level_pass"));
    }

    /// <summary>
    /// The branches are set once in the constructor, so a reference to one stays good for as long
    /// as this tree is in use.
    /// </summary>
    public PlayerUd Player { get; }
    public UserDataUd User { get; }
    public VipUd Vip { get; }
    public EventsUd Events { get; }
    public MailRepoUd Mails { get; }
    public ShopUd Shop { get; }
    public GatesUd Gates { get; }
    public CashbackUd Cashback { get; }
    public AnalyticsUd Analytics { get; }
    public EventAnalyticsUd EventAnalytics { get; }
    public ABTestUd ABTests { get; }
    public SpawnersUd Spawners { get; }
    public BakedRewardsUd BakedRewards { get; }
    public LevelPassUd LevelPass { get; }
}
