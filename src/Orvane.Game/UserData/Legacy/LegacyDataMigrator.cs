/*
 * Fills a new tree from the earlier save, with one method for each branch or list. Migrate hands
 * every step the branch it writes, and LegacyPreferences does the reading, turning an absent key
 * into a fallback, null or an empty list. Attempt contains the failure of a step that parses a
 * list, and ReadDispensable that of a single record the game can do without.
 */
using System.Text.Json;
using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Meta.Cashback;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Meta.Shop;
using Orvane.Game.Meta.Vip;
using Orvane.Game.World.Gates;
using static Orvane.Game.UserData.Legacy.LegacyPreferences;

namespace Orvane.Game.UserData.Legacy;

/// <summary>
/// Copies the earlier save, which kept one stored preference for each value, into a new tree. The preferences are left
/// as they are, and a list that cannot be read costs only the rest of that list.
/// </summary>
public sealed partial class LegacyDataMigrator
{
    /// <summary>
    /// Each step writes only to its own branch, so none relies on the results of another. An
    /// exception from a step that is not inside Attempt leaves this method and ends the migration
    /// there.
    /// </summary>
    public void Migrate(GameUserData data)
    {
        MigratePlayer(data.Player);
        MigrateUser(data.User);
        MigrateVip(data.Vip);
        MigrateEvents(data.Events);
        MigrateMailbox(data.Mails);
        MigrateShop(data.Shop);
        Attempt("gates", () => MigrateGates(data.Gates));
        data.Cashback.PeriodId.Load("cashback_period_id");
        Attempt("cashback", () => MigrateCashback(data.Cashback));
        MigrateEventAnalytics(data.EventAnalytics);
        MigrateABTests(data.ABTests);
        MigrateBakedRewards(data.BakedRewards);
    }

    /// <summary>
    /// Logs a failure and returns, so the next step still runs. Nothing is rolled back: what the
    /// step wrote before it threw stays in the tree.
    /// </summary>
    private static void Attempt(string what, Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Log.Error($"[LegacyDataMigrator] Failed to migrate {what}: {exception.Message}");
        }
    }

    /// <summary>Reads a record that the game simply makes again when it is missing.</summary>
    private static T? ReadDispensable<T>(string key)
        where T : class
    {
        try
        {
            return ReadJson<T>(key);
        }
        catch (JsonException)
        {
            // The caller cannot tell broken JSON from an absent key, as both give null. Other
            // exceptions pass through.
            return null;
        }
    }

    private static void MigrateVip(VipUd vip)
    {
        vip.DailyChestCooldownTimestamp.Load("DailyChestCooldownTimestamp");
        vip.AutoFarmCooldownTimestamp.Load("AutoFarmCooldownTimestamp");
    }

    private static void MigrateShop(ShopUd shop)
    {
        shop.NextFreeClaimReset.Load("next_free_claim_reset");
        // The lot's name is the rest of the key: shop_lot_claimed_starter holding 1 sets
        // ClaimedLots["starter"] to true.
        foreach (var (key, lot) in KeysStartingWith("shop_lot_claimed_"))
            shop.ClaimedLots[lot] = ReadBoolean(key);
    }

    private static void MigrateGates(GatesUd gates)
    {
        // A missing wrapper or a null Data gives an empty sequence, so the gates are left as they
        // are.
        foreach (var record in Records(ReadJson<GatesListWrapper>("Gates")?.Data))
        {
            var gate = gates.Gates.Create();
            gate.Key.Value = record.Key ?? "";
            gate.IsUnlocked.Value = record.Unlocked;
        }
    }

    private static void MigrateCashback(CashbackUd cashback)
    {
        foreach (var record in Records(ReadJson<CashbackStatsWrapper>("cashback_earned_stats")?.Data))
        {
            var entry = cashback.EarnedStats.Create();
            // Stored as a number, so the numbering of StatType has to stay the same for saved
            // entries to keep their meaning.
            entry.StatType.Value = (int)record.Type;
            entry.Value.Value = record.Value;
        }
    }

    private static void MigrateABTests(ABTestUd abTests)
    {
        // Catches its own failures in place of Attempt and logs the whole exception, not just its
        // message. Tests assigned before a null entry stay.
        try
        {
            foreach (var (name, variant) in Records(ReadJson<ABTestSaveData>("ab_tests")?.Tests))
                if (!string.IsNullOrEmpty(name) && !string.IsNullOrEmpty(variant))
                    abTests.Tests[name] = variant;
        }
        catch (Exception exception)
        {
            Log.Error($"Failed to migrate ABTests: {exception}");
        }
    }

    private static void MigrateBakedRewards(BakedRewardsUd bakedRewards)
    {
        foreach (var (key, reward) in KeysStartingWith("event_baked_reward_"))
        {
            // Each reward has a key of its own, so a broken one is passed over and the rest are
            // still read.
            if (ReadDispensable<BakedRewardLegacy>(key) is not { } record)
                continue;
            var baked = bakedRewards.Stats.GetOrCreate(reward);
            baked.StatType.Value = record.Type;
            baked.Value.Value = record.Value;
        }
    }
}
