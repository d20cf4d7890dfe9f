using Orvane.Game.Events.Planning;
using Orvane.Game.Events.Schedule;
using Orvane.Game.Events.Spawning;

namespace Orvane.Game.Events;

// What moves a run from one state to the next. A key that names no event is ignored.
public sealed partial class EventsRepository
{
    public bool MakeEventAvailable(string key)
    {
        if (Get(key) is not { State: EventState.NotStarted } model)
            return false;
        model.MakeReady();
        return true;
    }

    public void PrepareEvent(string key, EventDifficulty difficulty) =>
        EventDifficultyConfigurator.PrepareEvent(Get(key), difficulty);

    public bool ShouldRecalculateRewards(string key, EventDifficulty difficulty) =>
        EventForecastService.ShouldRecalculateRewards(Get(key), difficulty);

    public Task BuildForecastAndBakeRewardsIfNeededAsync(string key, EventDifficulty difficulty) =>
        forecastService.BuildForecastAndBakeRewardsIfNeededAsync(Get(key), difficulty);

    public async Task BuildRosterEventPlanAsync(string key)
    {
        if (Get(key) is not { Def.CrystalRoster: not null } model)
            return;
        EventDifficultyConfigurator.UseIslandTypes(model);
        await BuildAndStoreEventPlanAsync(model);
    }

    /// <summary>Plans the run and starts it. If the planning fails, the event stays ready.</summary>
    public async Task StartEventAsync(string key)
    {
        if (Get(key) is not { RunSettings: { } settings } model)
            return;
        if (model.IsRoster)
            EventDifficultyConfigurator.UseIslandTypes(model);

        // Set first, so that a window that closes during the planning does not take the run with it.
        var now = timeService.Now.ToDateTime();
        model.ActivatedAt = now;
        try
        {
            await BuildAndStoreEventPlanAsync(model);
        }
        catch when (model.IsReady)
        {
            model.ActivatedAt = null;
            throw;
        }

        model.Activate();
        EventSlotManager.LockCurrentEventSlot(model, now);
        eventAnalyticsModel.OnEventStarted(model);
        SpawnInitialEventMobs(model, settings.InitialMobSpawnCount);
    }

    public async Task BuildAndStoreEventPlanAsync(EventModel model)
    {
        if (await forecastService.BuildEventPlanAsync(model) is { } plan)
            EventForecastService.SnapshotDataValue = plan;
    }

    public void SpawnInitialEventMobs(EventModel model, int count) => enemiesModel.SpawnEventMobs(model.Key, count);

    /// <summary>Keeps the slot lock, so that the window just played is not offered again.</summary>
    public void ResetEvent(string key)
    {
        Get(key)?.Reset();
        foreach (var spawner in enemiesModel.EventSpawners)
            spawner.ResetEventSpawnData();
        EventForecastService.ClearSnapshotData();
    }

    public void ClaimEvent(string key)
    {
        if (Get(key) is not { State: EventState.Completed } model)
            return;
        model.Claim();
        ResetEvent(key);
    }
}
