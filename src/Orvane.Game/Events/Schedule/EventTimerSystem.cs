using Orvane.Game.Events.Reporting;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Simulation;

namespace Orvane.Game.Events.Schedule;

/// <summary>The clock of the live events: once a second it opens and closes their windows, and ends runs that are out of time.</summary>
public sealed class EventTimerSystem : SystemBase
{
    private const float UpdateInterval = 1;
    private const int OnlineThresholdSeconds = 90;

    [Inject]
    private EventsRepository eventsRepository = null!;

    [Inject]
    private ITimeService timeService = null!;

    [Inject]
    private UINavigator navigator = null!;

    [Inject]
    private EventAnalyticsModel eventAnalyticsModel = null!;

    private float timeSinceLastUpdate = UpdateInterval;
    private PopupView? timeIsOverView;
    private string? timeIsOverEventKey;
    private string? pendingEventEndViewKey;

    private DateTime Now => timeService.Now.ToDateTime();

    /// <summary>The day filter.</summary>
    public static bool IsValidDay(DateTime date, int intervalDays) =>
        EventTimeCalculator.IsValidDay(date, intervalDays);

    /// <summary>Whether a time of day lies in the extra time that follows a window's end.</summary>
    public static bool IsInExtraTime(TimeSpan timeOfDay, TimeSpan end, TimeSpan extra) =>
        EventTimeCalculator.GetRemainingExtraTime(timeOfDay, end, extra) > TimeSpan.Zero;

    /// <summary>Whether a window of the event is open, on a day that the filter lets through.</summary>
    public static bool IsEventTimeActive(EventModel model, DateTime now) => model.Def.FindOpenWindow(now) is not null;

    /// <summary>A started run lasts its duration and extra time; one not yet started, its window and extra time.</summary>
    public static bool IsEventTimeActiveWithExtra(EventModel model, DateTime now) =>
        model.EndsAt is { } end
            ? now < end
            : EventTimeCalculator.GetTimeLeftInWindow(model, now.TimeOfDay) > TimeSpan.Zero;

    /// <summary>Some of the event's boosters sell more time.</summary>
    public static bool HasExtraTimeBoosters(EventModel model) =>
        model.Boosters.Any(static booster => booster.Def.ExtraTime is not null);

    public static TimeSpan GetTimeUntilEventEnds(EventModel model, DateTime now) =>
        model.EndsAt is { } end && end > now ? end - now : TimeSpan.Zero;

    public override void OnAwake() => timeSinceLastUpdate = UpdateInterval;

    public override void OnUpdate(float deltaTime)
    {
        timeSinceLastUpdate += deltaTime;
        if (timeSinceLastUpdate < UpdateInterval)
            return;
        timeSinceLastUpdate = 0;

        CheckAndCompleteExpiredEvents();
        UpdateTimeIsOverView();
        UpdatePendingEventEndView();
        CheckAndPrepareEvents();
        RefreshEventSpawners();
    }

    /// <summary>A player who closes the offer without buying time gives the run up.</summary>
    public void OnTimeIsOverViewClosed(string eventKey)
    {
        (timeIsOverView, timeIsOverEventKey) = (null, null);
        if (eventsRepository.Get(eventKey) is not { IsActive: true } model || IsEventTimeActiveWithExtra(model, Now))
            return;
        pendingEventEndViewKey = eventKey;
        CompleteEvent(model);
        UpdatePendingEventEndView();
    }

    private void CheckAndCompleteExpiredEvents()
    {
        var now = Now;
        var isOnline = IsOnlineNow(now);
        var events = eventsRepository.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var model = events[i];
            switch (model.State)
            {
                case EventState.Active:
                    CompleteIfExpired(model, now, isOnline);
                    break;
                case EventState.Ready when model.ActivatedAt is null && !IsEventTimeActive(model, now):
                    ExpireReadyEvent(model);
                    break;
                case EventState.Claimed:
                    ResetCompletedEvent(model);
                    break;
            }
        }
    }

    // Online, a run that sells time offers it first; offline, its end screen opens at once. A lost run waits for the
    // farming rates, which size its consolation prizes and are not there in a launch's first moments.
    private void CompleteIfExpired(EventModel model, DateTime now, bool isOnline)
    {
        if (IsEventTimeActiveWithExtra(model, now) || (isOnline && TryOpenTimeIsOverView(model)))
            return;
        if (!model.IsProgressComplete && SimulationSystem.RateOf(StatType.Health) <= 0)
            return;
        var showsEndScreen = !isOnline && HasExtraTimeBoosters(model);
        if (showsEndScreen)
            pendingEventEndViewKey = model.Key;
        CompleteEvent(model);
        if (showsEndScreen)
            UpdatePendingEventEndView();
    }

    private void UpdateTimeIsOverView()
    {
        if (timeIsOverView is null || timeIsOverEventKey is null)
            return;
        if (
            eventsRepository.Get(timeIsOverEventKey) is not { IsActive: true } model
            || GetTimeUntilEventEnds(model, Now) > TimeSpan.Zero
        )
            timeIsOverView.Close();
    }

    private void UpdatePendingEventEndView()
    {
        if (pendingEventEndViewKey is null)
            return;
        var model = eventsRepository.Get(pendingEventEndViewKey);
        if (model is { IsActive: true })
            return;
        pendingEventEndViewKey = null;
        if (model is { State: EventState.Completed })
            navigator.Open(model.Def.EventEndViewKey, withBackground: false);
    }

    private void CheckAndPrepareEvents()
    {
        var now = Now;
        var events = eventsRepository.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var model = events[i];
            if (
                model.State == EventState.NotStarted
                && eventsRepository.IsEventUnlocked(model)
                && IsEventTimeActive(model, now)
                && !eventsRepository.IsCurrentEventSlotLocked(model, now)
            )
                PrepareEvent(model, now);
        }
    }

    private void PrepareEvent(EventModel model, DateTime now)
    {
        if (eventsRepository.MakeEventAvailable(model.Key))
            eventAnalyticsModel.MarkReady(model, now);
    }

    private void RefreshEventSpawners() => eventsRepository.CurrentEvent?.RefreshSpawners();

    /// <summary>False in the first moments after a long absence, until the next heartbeat.</summary>
    private bool IsOnlineNow(DateTime now) =>
        eventAnalyticsModel.LastOnlineUtcSeconds is > 0 and var last
        && UnixSeconds.Of(now) - last <= OnlineThresholdSeconds;

    private bool TryOpenTimeIsOverView(EventModel model)
    {
        if (!HasExtraTimeBoosters(model))
            return false;
        if (timeIsOverView is not null && timeIsOverEventKey == model.Key)
            return true;

        timeIsOverEventKey = model.Key;
        timeIsOverView = navigator.Open(model.Def.EventTimeIsOverViewKey, withBackground: false);
        if (timeIsOverView is null)
        {
            timeIsOverEventKey = null;
            return false;
        }
        timeIsOverView.SetUserCloseCallback(() => OnTimeIsOverViewClosed(model.Key));
        return true;
    }

    /// <summary>A run lost short of its last stage has the rewards of a failure fixed, so that its end screen shows them.</summary>
    private static void CompleteEvent(EventModel model)
    {
        if (!model.IsActive)
            return;
        var won = model.IsProgressComplete;
        model.Complete();
        if (!won && model.State == EventState.Completed && model.DifficultyDef is { FailedRewards.Count: > 0 } settings)
            App.ExecuteCommand(new BakeRewardsCommand(settings.FailedRewards));
    }

    private void ExpireReadyEvent(EventModel model)
    {
        eventAnalyticsModel.ReportReadyExpiredAsSkippedOnline(model);
        eventsRepository.ResetEvent(model.Key);
    }

    private void ResetCompletedEvent(EventModel model) => eventsRepository.ResetEvent(model.Key);
}
