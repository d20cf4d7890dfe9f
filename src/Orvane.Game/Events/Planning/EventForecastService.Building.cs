/*
 * Runs the simulation forecast for two purposes: the plan of a run, and the amounts of a
 * difficulty's stat prizes. Both tasks wait for their turn, make an input with BuildInput and pass
 * it to Forecast. The enemy types come from the saved run, so they must be set before either task
 * starts. A prize's outcome lives both in its BakedData and in BakedRewardStorage under its
 * SaveKey, and the two have to be changed together.
 */
using Orvane.Game.Events.Configuration;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player.Combat;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Forecast;
using Orvane.Game.World.Simulation;

namespace Orvane.Game.Events.Planning;

// Running the forecast, for the plan and for the prizes.
public sealed partial class EventForecastService
{
    /// <summary>
    /// Belongs to the instance, so only calls on the same service take turns.
    /// </summary>
    private bool isForecasting;

    /// <summary>Whether a random or per-minute prize of the difficulty still lacks its amount.</summary>
    public static bool ShouldRecalculateRewards(EventModel? model, EventDifficulty difficulty) =>
        model?.Def.GetDifficultySettings(difficulty) is { } settings && UnbakedPrizes(settings).Any();

    /// <summary>Gives the rewards their stored outcomes, and takes away those that are no longer stored.</summary>
    public static void ApplyBakedRewards(IEnumerable<RewardBase> rewards)
    {
        foreach (var reward in rewards)
        {
            if (reward is StatReward stat)
                stat.BakedData = StoredOutcome(stat);
            else if (reward is ItemReward item)
                item.BakedData = StoredOutcome(item);
        }
    }

    /// <summary>The plan as text, which is not yet stored; none if there is nothing to plan from.</summary>
    public async Task<string?> BuildEventPlanAsync(EventModel model)
    {
        await WaitForTurn();
        var roster = EventKeys.IsCrystal(model.Key) ? model.Def.CrystalRoster : null;
        // A crystal event with a roster is forecast by the roster's settings, any other by the
        // difficulty chosen for the model.
        var settings = (EventRunSettings?)roster?.ForecastSettings ?? model.DifficultyDef;
        if (settings is null || SimulationSystem.Instance is null)
            return null;

        var forecast = await Forecast(settings, BuildInput(settings, roster));
        var plan = forecast.EventPlan;
        if (roster is not null && plan.Bosses is { Count: > 0 } bosses)
            plan.CrystalStages = CrystalStagePlanner.BuildCrystalStages(
                roster,
                forecast.Snapshots,
                bosses,
                GameContext.Get<ItemsProvider>()
            );
        return plan.ToJson();
    }

    /// <summary>Fixes the prizes of a win by the farming rates expected at the forecast's end.</summary>
    public async Task BuildForecastAndBakeRewardsIfNeededAsync(EventModel? model, EventDifficulty difficulty)
    {
        if (model?.Def.GetDifficultySettings(difficulty) is not { } settings)
            return;

        await WaitForTurn();
        // Done after the wait, because the forecast before may have fixed these very prizes. Those
        // with a stored outcome keep it, and if none is left no forecast is run.
        ApplyBakedRewards(settings.Rewards);
        if (!UnbakedPrizes(settings).Any() || SimulationSystem.Instance is null)
            return;
        var forecast = await Forecast(settings, BuildInput(settings, roster: null));
        // Without snapshots nothing is stored, so ShouldRecalculateRewards goes on answering true
        // and a later call can try again.
        if (forecast.Snapshots is not [.., var last])
            return;
        foreach (var prize in UnbakedPrizes(settings))
            Bake(prize, settings.RewardAllowedStats, last.Snapshot);
    }

    /// <summary>The settings' balance input, with the run's enemy types and the roster's boss minutes.</summary>
    public static ForecastAutoBalanceInput BuildInput(EventRunSettings settings, CrystalEventRosterConfig? roster)
    {
        // Names the weapon the enemies are weak to. With Cutting, ResistCutting becomes -0.9 and
        // the other two 0; with Magic all three are 0.
        var weakness = Ud.ResistType.Value;
        var input = settings.AutoBalanceInput with
        {
            EnemyAttackType = Ud.WeaponType.Value,
            ResistStabbing = ResistAgainst(WeaponType.Stabbing, weakness),
            ResistCutting = ResistAgainst(WeaponType.Cutting, weakness),
            ResistBuckshot = ResistAgainst(WeaponType.Buckshot, weakness),
        };
        if (roster is not null)
            input = input with { EventBossMinutes = roster.BossMinutes };
        // The last entry is taken as the latest, so the boss minutes must ascend. The end is only
        // ever moved later: with a last boss at minute 25, an end at 20 becomes 25 and one at 30
        // stays.
        return roster?.BossMinutes is [.., var last]
            ? input with
            {
                EventLastBossMinute = last,
                EventEndMinute = Math.Max(input.EventEndMinute, last),
            }
            : input;
    }

    /// <summary>
    /// Judged by the storage, not by BakedData. A prize whose amount came out as 0 has no stored
    /// outcome and is therefore worked out anew the next time.
    /// </summary>
    private static IEnumerable<StatReward> UnbakedPrizes(EventDifficultySettings settings) =>
        settings.Rewards.OfType<StatReward>().Where(prize => prize.IsBakeable && StoredOutcome(prize) is null);

    /// <summary>
    /// A reward without a SaveKey, or with a stored amount of 0 or less, counts as having no
    /// outcome.
    /// </summary>
    private static BakedStatReward? StoredOutcome(StatReward reward) =>
        !string.IsNullOrEmpty(reward.SaveKey) && BakedRewardStorage.Load(reward.SaveKey) is { Value: > 0 } stored
            ? stored
            : null;

    private static BakedItemReward? StoredOutcome(ItemReward reward) =>
        !string.IsNullOrEmpty(reward.SaveKey)
        && BakedRewardStorage.LoadItem(reward.SaveKey) is { ItemKey.Length: > 0 } stored
            ? stored
            : null;

    private static void Bake(StatReward prize, List<StatType> allowedStats, SimulationSnapshot snapshot)
    {
        // With rates of 5, 0 and 2 only the first and third stat can be drawn. If none is left,
        // the prize falls back to its own type.
        var candidates = allowedStats.FindAll(stat => !prize.UseGpm || snapshot.GetGpm(stat) > 0);
        var type = prize.IsRandom && candidates.Count > 0 ? Dice.Pick(candidates) : prize.Type;
        // A Value of 10 at a rate of 5 makes 50, and without UseGpm it stays 10. Unlike the stage
        // rewards, the result is not rounded up.
        var amount = prize.Value * (prize.UseGpm ? snapshot.GetGpm(type) : 1);

        prize.BakedData = amount > 0 ? new BakedStatReward(type, (float)amount) : null;
        if (prize.BakedData is { } outcome)
            BakedRewardStorage.Save(prize.SaveKey, outcome);
        else
            BakedRewardStorage.Remove(prize.SaveKey);
    }

    // One forecast at a time, and the next decides what it needs only when the one before has been used.
    private async Task WaitForTurn()
    {
        // Tested again after each frame, as another waiter may have begun meanwhile. Callers must
        // not await anything between this and Forecast, or a second forecast could slip in.
        while (isForecasting)
            await Wait.NextFrame();
    }

    private async Task<ForecastBuildResult> Forecast(EventRunSettings settings, ForecastAutoBalanceInput input)
    {
        isForecasting = true;
        try
        {
            return await ForecastApi.BuildAsync(
                SimulationSystem.Instance,
                settings.MinutesAhead,
                settings.StepMinutes,
                input,
                settings.EnemyPresets,
                settings.RewardAllowedStats,
                settings.SnapshotsPerFrame
            );
        }
        finally
        {
            // Also reached when the forecast throws; otherwise those who wait would wait forever.
            isForecasting = false;
        }
    }
}
