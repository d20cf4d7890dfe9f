using Orvane.Game.Events.Planning;
using Orvane.Game.Events.Schedule;
using Orvane.Game.Events.Spawning;
using Orvane.Game.Player.Combat;

namespace Orvane.Game.Events;

// What moves a run from one state to the next. A key that names no event is ignored.
public sealed partial class EventsRepository
{
    private ShownRosterPlan? shownRosterPlan;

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
        var (attack, resist) = (model.Data.WeaponType.Value, model.Data.ResistType.Value);
        await BuildAndStoreEventPlanAsync(model);
        shownRosterPlan = new(key, EventForecastService.SnapshotDataValue, attack, resist);
    }

    /// <summary>
    /// Whether the stored plan is the one last built for this roster and shown, and its enemies still those of the
    /// player's newest island. The roster's prizes are drawn as it is planned, so a start keeps such a plan.
    /// </summary>
    public bool HasFreshRosterPlan(string key) =>
        shownRosterPlan is { } shown
        && shown.Key == key
        && HasEventPlan
        && shown.Text == EventForecastService.SnapshotDataValue
        && (shown.Attack, shown.Resist) == EventDifficultyConfigurator.IslandTypes();

    /// <summary>Plans the run and starts it. If the planning fails, the event stays ready.</summary>
    public async Task StartEventAsync(string key)
    {
        if (Get(key) is not { RunSettings: { } settings } model)
            return;
        var keepsPlan = model.IsRoster && HasFreshRosterPlan(key);
        if (model.IsRoster)
            EventDifficultyConfigurator.UseIslandTypes(model);

        // Set first, so that a window that closes during the planning does not take the run with it.
        var now = timeService.Now.ToDateTime();
        model.ActivatedAt = now;
        try
        {
            if (!keepsPlan)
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
        shownRosterPlan = null;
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

    /// <summary>A roster plan as it was built for a start screen, and the enemies it was built for.</summary>
    private readonly record struct ShownRosterPlan(string Key, string Text, WeaponType Attack, WeaponType Resist);
}
