/*
 * Turns the rewards of a roster into one stage plan for each forecast boss, sized by the snapshot
 * nearest to that boss's minute. BuildCrystalStages pairs bosses with stages by position, and
 * BuildCrystalRewards sends each reward of a stage through EntryOf. Planning is more than a
 * calculation: random rewards are drawn, and per-minute stat rewards are saved to or removed from
 * BakedRewardStorage. Planning the same roster again can therefore change its prizes.
 */
using Orvane.Game.Events.Configuration;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Forecast;
using Orvane.Game.World.Simulation;

namespace Orvane.Game.Events.Planning;

/// <summary>Works out what each stage of a roster pays, by the farming rates forecast for its minute.</summary>
public static class CrystalStagePlanner
{
    private const int Redraws = 10;
    private const string ExtraDurationKey = "extra_duration";

    /// <summary>
    /// The position of a boss in the list is its stage index, so the first boss is given the
    /// rewards of stage 0. The list must keep the order of the roster's stages.
    /// </summary>
    public static List<ForecastCrystalStagePlan> BuildCrystalStages(
        CrystalEventRosterConfig roster,
        List<ForecastSnapshotExtended> snapshots,
        List<ForecastEventBossInfo> bosses,
        ItemsProvider items
    ) =>
        [
            .. bosses.Select(
                (boss, stage) =>
                    new ForecastCrystalStagePlan
                    {
                        Minute = boss.Enemy.Minute,
                        Rewards = BuildCrystalRewards(
                            roster,
                            stage,
                            ForecastSnapshots.FindNearestSnapshot(snapshots, boss.Enemy.Minute).Snapshot,
                            items
                        ),
                    }
            ),
        ];

    /// <summary>Per-minute stat rewards are baked and stored on the way.</summary>
    public static List<ForecastCrystalRewardEntry> BuildCrystalRewards(
        CrystalEventRosterConfig roster,
        int stageIndex,
        SimulationSnapshot snapshot,
        ItemsProvider items
    ) =>
        [
            .. roster
                .GetStageRewards(stageIndex)
                .Select(reward => EntryOf(reward, snapshot, items))
                .OfType<ForecastCrystalRewardEntry>(),
        ];

    public static double GetGpm(this SimulationSnapshot snapshot, StatType stat) => snapshot.StatOf(stat).CurrentGpm;

    /// <summary>
    /// Rewards of other kinds, or with nothing to pay, become null and are filtered out by the
    /// caller. An entry's position may thus differ from its reward's position in the roster.
    /// </summary>
    private static ForecastCrystalRewardEntry? EntryOf(
        RewardBase reward,
        SimulationSnapshot snapshot,
        ItemsProvider items
    ) =>
        reward switch
        {
            StatReward { Value: > 0 } stat => ProcessStatReward(stat, snapshot),
            ItemReward { Level: > 0 } item => ProcessItemReward(item, items),
            ChestReward { Amount: > 0 } chest => new ForecastCrystalRewardEntry
            {
                Kind = ForecastCrystalRewardKind.Chest,
                Key = chest.Key,
                Amount = chest.Amount,
            },
            EventReward { ExtraDurationMinutes: > 0 } time => new ForecastCrystalRewardEntry
            {
                Kind = ForecastCrystalRewardKind.CustomKey,
                Key = ExtraDurationKey,
                Amount = time.ExtraDurationMinutes,
            },
            _ => null,
        };

    private static ForecastCrystalRewardEntry ProcessStatReward(StatReward reward, SimulationSnapshot snapshot)
    {
        var stat = ChooseStat(reward, snapshot);
        double amount = reward.Value;
        if (reward.UseGpm)
        {
            // Value counts minutes here: a rate of 12.4 over 3 minutes makes 37.2, which is
            // rounded up to 38, and a negative rate makes 0. Without UseGpm, Value is the amount
            // itself and nothing is stored.
            amount = Math.Ceiling(Math.Max(0, snapshot.GetGpm(stat) * reward.Value));

            // A forecast hero who can farm nothing, as one taken past islands it cannot beat, would fix a prize of
            // nothing. Such a prize is left open, and is sized by the hero's farming as it is now.
            reward.BakedData = amount > 0 ? new BakedStatReward(stat, (float)amount) : null;
            // Removing matters as much as saving, since an outcome left from an earlier plan would
            // otherwise be loaded again as this prize.
            if (reward.BakedData is { } outcome)
                BakedRewardStorage.Save(reward.SaveKey, outcome);
            else
                BakedRewardStorage.Remove(reward.SaveKey);
        }
        // An entry is returned even with an amount of 0, so a prize that was left open still shows
        // in its stage.
        return new()
        {
            Kind = ForecastCrystalRewardKind.Stat,
            Key = "",
            StatType = stat,
            Minutes = reward.Value,
            Value = amount,
        };
    }

    private static StatType ChooseStat(StatReward reward, SimulationSnapshot snapshot)
    {
        if (!reward.IsRandom || reward.AllowedStats.Count == 0)
            return reward.Type;
        // The same stat may come up more than once, so ten draws can miss one that could be
        // farmed. A reward that is not paid per minute takes the first draw.
        for (var draw = 0; draw < Redraws; draw++)
        {
            var stat = Dice.Pick(reward.AllowedStats);
            if (!reward.UseGpm || snapshot.GetGpm(stat) > 0)
                return stat;
        }
        // If the forecast hero farms no health either, the amount becomes 0 and ProcessStatReward
        // leaves the prize open.
        return StatType.Health;
    }

    private static ForecastCrystalRewardEntry? ProcessItemReward(ItemReward reward, ItemsProvider items)
    {
        if ((reward.IsRandom ? reward.Draw(items) : reward.Def) is not { } chosen)
            return null;

        // Items for other slots share their kind with the extra event time, and only the key tells
        // them apart.
        var kind = chosen.SlotType switch
        {
            ItemSlotType.Weapon => ForecastCrystalRewardKind.WeaponTier,
            ItemSlotType.Helmet => ForecastCrystalRewardKind.ArmorTier,
            ItemSlotType.Shield => ForecastCrystalRewardKind.ShieldTier,
            _ => ForecastCrystalRewardKind.CustomKey,
        };
        // Tiers count from 1, so the rarity with the number 0 becomes tier 1. Amount carries the
        // item's level, not a count.
        return new ForecastCrystalRewardEntry
        {
            Kind = kind,
            Tier = (int)chosen.Rarity + 1,
            Key = chosen.Key,
            Amount = reward.Level,
        };
    }
}
