/*
 * Keeps one model for each configured event and answers from the models' present state, so nothing
 * here has to be updated when a run moves on. Initialize injects the time calculator and hands it
 * the event list, and Populate fills that same list from the provider. The lookups by state all go
 * through FirstIn, and the combined ones only choose which state goes first.
 */
using Orvane.Game.Events.Configuration;
using Orvane.Game.Events.Planning;
using Orvane.Game.Events.Reporting;
using Orvane.Game.Events.Schedule;
using Orvane.Game.Player;
using Orvane.Game.World.Enemies;
using Orvane.Game.World.Forecast;
using Orvane.Game.World.Spawners;

namespace Orvane.Game.Events;

/// <summary>Owns the live events. This part answers the game's questions about them, reactively.</summary>
public sealed partial class EventsRepository : Model
{
    [Inject]
    private ITimeService timeService = null!;

    [Inject]
    private EventsProvider eventsProvider = null!;

    [Inject]
    private PlayerModel playerModel = null!;

    [Inject]
    private EventAnalyticsModel eventAnalyticsModel = null!;

    [Inject]
    private EnemiesModel enemiesModel = null!;

    private readonly List<EventModel> events = [];
    private readonly EventTimeCalculator timeCalculator = new();
    private readonly EventForecastService forecastService = new();
    /// <summary>
    /// Kept as one delegate, since naming the method at each use would allocate a new one every
    /// time.
    /// </summary>
    private readonly Func<EventModel, bool> isUnlocked;
    private readonly Computed<ForecastEventPlan?> eventPlan;

    public EventsRepository(Lifetime lifetime)
        : base(lifetime)
    {
        isUnlocked = IsEventUnlocked;
        eventPlan = new(lifetime, () => EventForecastService.EventPlan);
    }

    public IReadOnlyList<EventModel> Events => events;

    public EventModel? ReadyEvent => FirstIn(EventState.Ready);

    /// <summary>The event that is being played.</summary>
    public EventModel? CurrentEvent => FirstIn(EventState.Active);

    /// <summary>The event that is over and waits for its prize to be claimed.</summary>
    public EventModel? CompletedEvent => FirstIn(EventState.Completed);
    /// <summary>
    /// A completed event does not count here, so the time until the end is zero when only a prize
    /// waits to be claimed.
    /// </summary>
    public EventModel? ScheduledEvent => ReadyEvent ?? CurrentEvent;

    /// <summary>The event that was started and is not yet claimed.</summary>
    public EventModel? StartedEvent => CurrentEvent ?? CompletedEvent;

    /// <summary>The event that screens show: ready, being played or over.</summary>
    public EventModel? ShownEvent => ReadyEvent ?? StartedEvent;
    public EventModel? NextEvent => timeCalculator.FindNextEvent(isUnlocked).Event;

    public bool HasReadyEvent => ReadyEvent is not null;
    public bool HasActiveEvent => CurrentEvent is not null;
    public bool HasCompletedEvent => CompletedEvent is not null;
    public bool HasScheduledEvent => ScheduledEvent is not null;
    public bool HasAnyUnlockedEvent => events.Any(isUnlocked);

    public TimeSpan TimeUntilScheduledEventEnds =>
        ScheduledEvent is { } scheduled ? timeCalculator.GetTimeUntilEventEnds(scheduled) : TimeSpan.Zero;
    public TimeSpan TimeUntilNextEvent => timeCalculator.GetTimeUntilNextEvent(isUnlocked);

    /// <summary>
    /// Tests only that some text is stored. EventPlan can still be null when that text cannot be
    /// read, so check the plan itself before use.
    /// </summary>
    public bool HasEventPlan => EventForecastService.HasEventPlan;
    public ForecastEventPlan? EventPlan => eventPlan.Value;

    public override void Initialize()
    {
        base.Initialize();
        Injector.InjectInto(timeCalculator);
        timeCalculator.Initialize(events, EventSlotManager.IsSlotLocked);
    }

    /// <summary>
    /// Appends without clearing the list, so it must run once; a second call would add each event
    /// again.
    /// </summary>
    public void Populate()
    {
        foreach (var config in eventsProvider.Events)
        {
            var model = new EventModel(Lifetime, config);
            Injector.InjectInto(model);
            model.Initialize();
            events.Add(model);
        }

        // Only a ready event has anything to restore here; a run being played or already over
        // keeps its start time.
        if (ReadyEvent is not { } ready)
            return;
        // A game closed in the middle of a start would otherwise keep a run that never expires.
        ready.ActivatedAt = null;
        EventDifficultyConfigurator.RestoreTypes(ready);
    }

    /// <summary>
    /// Null for a key that no event bears, which the methods that move a run take as nothing to do.
    /// </summary>
    public EventModel? Get(string? key) => events.Find(model => model.Key == key);

    /// <summary>
    /// An event that requires location 3 is open once the last unlocked location is number 3 or
    /// higher.
    /// </summary>
    public bool IsEventUnlocked(EventModel model) =>
        playerModel.LastUnlockedLocation.Number >= model.RequiredLocationNumber;

    /// <summary>Whether this is the key of the event that is being played.</summary>
    public bool IsRunning(string? key) => key is not null && CurrentEvent?.Key == key;

    public bool IsCurrentEventSlotLocked(EventModel? model, DateTime nowUtc) =>
        EventSlotManager.IsCurrentEventSlotLocked(model, nowUtc);

    /// <summary>
    /// A mini-boss is looked up by the progress of the active event, so without one the answer is
    /// null even if a plan is stored. The boss and the mob come from the plan alone.
    /// </summary>
    public ForecastEventEnemyInfo? GetEventEnemyInfo(EventUnitType unitType) =>
        EventForecastService.GetEventEnemyInfo(EventPlan, unitType, CurrentEvent);

    public ForecastEventRewardInfo? GetEventRewardInfo(EventUnitType unitType) =>
        EventForecastService.GetEventRewardInfo(EventPlan, unitType, CurrentEvent);

    /// <summary>
    /// If several events share a state, the first in the provider's order wins.
    /// </summary>
    private EventModel? FirstIn(EventState state)
    {
        foreach (var model in events)
        {
            if (model.State == state)
                return model;
        }
        return null;
    }
}
