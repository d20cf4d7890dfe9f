using Orvane.Game.Events.Reporting;
using Orvane.Game.Meta.Rewards;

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

    private float timeSinceLastUpdate;
    private PopupView? timeIsOverView;
    private string? timeIsOverEventKey;

    private DateTime Now => timeService.Now.ToDateTime();

    /// <summary>False in the first moments after a long absence, until the next heartbeat.</summary>
    private bool IsOnlineNow =>
        eventAnalyticsModel.LastOnlineUtcSeconds is > 0 and var last
        && UnixSeconds.Of(Now) - last <= OnlineThresholdSeconds;

    public override void OnAwake() => timeSinceLastUpdate = UpdateInterval;

    public override void OnUpdate(float deltaTime)
    {
        timeSinceLastUpdate += deltaTime;
        if (timeSinceLastUpdate < UpdateInterval)
            return;
        timeSinceLastUpdate = 0;

        var events = eventsRepository.Events;
        for (var i = 0; i < events.Count; i++)
            EndIfExpired(events[i]);
        UpdateTimeIsOverView();
        for (var i = 0; i < events.Count; i++)
            OfferIfOpen(events[i]);
        eventsRepository.CurrentEvent?.RefreshSpawners();
    }

    /// <summary>A player who closes the offer without buying time gives the run up.</summary>
    public void OnTimeIsOverViewClosed(string eventKey)
    {
        (timeIsOverView, timeIsOverEventKey) = (null, null);
        if (eventsRepository.Get(eventKey) is { IsActive: true } model && !HasTimeLeft(model))
            CompleteEvent(model, showEndScreen: true);
    }

    private void EndIfExpired(EventModel model)
    {
        switch (model.State)
        {
            case EventState.Active when !HasTimeLeft(model):
                EndOrOfferTime(model);
                break;
            case EventState.Ready when model.ActivatedAt is null && model.Def.FindOpenWindow(Now) is null:
                eventAnalyticsModel.ReportReadyExpiredAsSkippedOnline(model);
                eventsRepository.ResetEvent(model.Key);
                break;
            case EventState.Claimed:
                eventsRepository.ResetEvent(model.Key);
                break;
        }
    }

    private void EndOrOfferTime(EventModel model)
    {
        var sellsTime = model.Def.Boosters.Exists(static booster => booster.ExtraTime is not null);
        if (!sellsTime)
            CompleteEvent(model, showEndScreen: false);
        else if (!IsOnlineNow)
            CompleteEvent(model, showEndScreen: true);
        else if (!TryOpenTimeIsOverView(model))
            CompleteEvent(model, showEndScreen: false);
    }

    private bool TryOpenTimeIsOverView(EventModel model)
    {
        if (timeIsOverView is not null && timeIsOverEventKey == model.Key)
            return true;

        timeIsOverView = navigator.Open(model.Def.EventTimeIsOverViewKey, withBackground: false);
        if (timeIsOverView is null)
            return false;
        timeIsOverEventKey = model.Key;
        timeIsOverView.SetUserCloseCallback(() => OnTimeIsOverViewClosed(model.Key));
        return true;
    }

    private void UpdateTimeIsOverView()
    {
        if (timeIsOverView is null)
            return;
        if (eventsRepository.Get(timeIsOverEventKey) is not { IsActive: true } model || model.EndsAt > Now)
            timeIsOverView.Close();
    }

    private void OfferIfOpen(EventModel model)
    {
        if (
            model.State == EventState.NotStarted
            && eventsRepository.IsEventUnlocked(model)
            && model.Def.FindOpenWindow(Now) is not null
            && !eventsRepository.IsCurrentEventSlotLocked(model, Now)
            && eventsRepository.MakeEventAvailable(model.Key)
        )
            eventAnalyticsModel.MarkReady(model, Now);
    }

    private bool HasTimeLeft(EventModel model) =>
        model.EndsAt is { } end
            ? Now < end
            : EventTimeCalculator.GetTimeLeftInWindow(model, Now.TimeOfDay) > TimeSpan.Zero;

    private void CompleteEvent(EventModel model, bool showEndScreen)
    {
        model.Complete();
        if (!model.IsProgressComplete && model.DifficultyDef is { } settings)
            App.ExecuteCommand(new BakeRewardsCommand(settings.FailedRewards));
        if (showEndScreen)
            navigator.Open(model.Def.EventEndViewKey, withBackground: false);
    }
}
