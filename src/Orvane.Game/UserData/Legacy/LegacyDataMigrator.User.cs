/*
 * Copies the player's profile, settings, playtime and advertising figures, one stored preference
 * for each leaf. The type of the leaf picks the Load overload and with it the stored form: whole
 * numbers and floats are read directly, doubles are parsed from text, and booleans come from a
 * number. Where no fallback is given, an absent number becomes 0 and an absent flag false.
 */
using Orvane.Game.Analytics.Profile;

namespace Orvane.Game.UserData.Legacy;

public sealed partial class LegacyDataMigrator
{
    private static void MigrateUser(UserDataUd user)
    {
        user.UserId.Load("user_id");
        user.PlaytimeMinutes.Load("playtime_minutes");
        user.PlaytimeSeconds.Load("playtime_seconds");
        user.PlaytimeElapsed.Load("playtime_elapsed");
        user.ActiveMinutes.Load("playtime_active_minutes");
        user.ActiveSeconds.Load("playtime_active_seconds");
        user.FakePlaytimeMinutes.Load("fake_playtime_minutes");
        // The fallback true is looked up as 1, so an absent key leaves the sound on, while a
        // stored 0 turns it off.
        user.SoundEnabled.Load("sound_enabled", true);
        user.MusicEnabled.Load("music_enabled", true);
        user.HapticsEnabled.Load("haptics_enabled", true);
        user.HighQualityEnabled.Load("high_quality_enabled", true);
        user.SoundVolume.Load("sound_volume", 1);
        user.MusicVolume.Load("music_volume", 0.5f);
        user.RewardedWatchTimes.Load("rewarded_watch_times");
        user.RewardedTryAttempt.Load("rewarded_try_attempt");
        user.LoadingDelay.Load("loading_delay");
        user.InAppsBoughtValueInRewarded.Load("in_apps_bought_value_in_rewarded");
        user.GpmIndex.Load("gpm_index");
        user.PoolIndex.Load("pool_index");
        user.OptimumTime.Load("optimum_time");
        user.Impressions.Load("impressions");
        user.AdRevenue.Load("ad_revenue");
        user.Ecpm.Load("ecpm");
        user.InstallTime.Load("install_time");
        user.DaysSinceInstall.Load("days_since_install");
        user.AdAchievements.Load("ad_achievements");
        user.BannerImpressions.Load("banner_impressions");
        user.BannerAdRevenue.Load("banner_ad_revenue");
        user.BannerEcpm.Load("banner_ecpm");
        // Only a stored 1 counts as true; any other number reads as false.
        user.CompletedRateUs.Load("completed_rate_us");
        user.FirstBuyPackRewardsGranted.Load("first_buy_pack_rewards_granted");
    }
}
