/*
 * Holds the one spelling of each test's name, which other code finds by reflection as well as by
 * reference. A constant's own name matters too: the member postRewardedOffer of ABTestDataConfig
 * finds its test by raising the first letter and looking up PostRewardedOffer here. Changing a
 * value detaches the tables already saved under it.
 */
namespace Orvane.Game.Analytics.ABTests;

/// <summary>The names of the tests, as saves, remote data and analytics know them.</summary>
public static class ABKeys
{
    public const string DynamicRewardedWeights = "dynamic_rewarded_weights";
    public const string RewardedDelayFromStart = "rewarded_delay_from_start";
    public const string LongItemsCooldown = "long_items_cooldown";
    public const string AntiAfk = "anti_afk";
    public const string FirstBuyBundle = "first_buy_bundle";
    public const string EnemyHpDamageMult = "enemy_hp_damage_mult_v2";
    public const string VipLocationRewards = "vip_location_rewards";
    public const string StatSpawnerCooldownMultiplier = "stat_spawner_cooldown_multiplier_v2";
    public const string RpmOptimisticValue = "RPM_optimistic_value";
    public const string PostRewardedOffer = "post_rewarded_offer";
    public const string GemsHudOffer = "gems_hud_offer";
    public const string IapDynamicBalance = "iap_dynamic_balance";
    public const string NoAds = "no_ads";
    public const string LevelPass = "level_pass";
}
