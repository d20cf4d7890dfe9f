namespace Orvane.Game.Events.Configuration;

/// <summary>
/// Picks the provider of this launch. The events take turns: a launch offers the event after the one played last, so
/// a claimed run of one event is followed by the other. A new player meets the first.
/// </summary>
public static class EventChoice
{
    /// <summary>
    /// A run that was started and is not yet claimed keeps its event, whatever the setting says. A setting that names
    /// an event offers that one alone; an empty one lets the events take turns.
    /// </summary>
    public static EventsProvider Pick(List<EventsProvider> providers, string? wantedKey, EventsUd saved)
    {
        var lastPlayed = saved.LastPlayedSlot.EventKey.Value;
        var holdsRun = (EventState)saved.State.Value is EventState.Active or EventState.Completed;
        if (holdsRun && Offering(lastPlayed) is { } running)
            return running;

        var next = providers[(IndexOf(lastPlayed) + 1) % providers.Count];
        if (string.IsNullOrEmpty(wantedKey))
            return next;
        if (Offering(wantedKey) is { } wanted)
            return wanted;

        Log.Error($"The setting LiveEvent names '{wantedKey}', which is no event. '{next.Events[0].Key}' is used.");
        return next;

        EventsProvider? Offering(string key) => providers.Find(provider => provider.Get(key) is not null);

        // None played yet gives -1, so that the first event comes first.
        int IndexOf(string key) => providers.FindIndex(provider => provider.Get(key) is not null);
    }
}
