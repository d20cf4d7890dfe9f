namespace Orvane.Game.Events.Configuration;

/// <summary>Picks the provider of this launch.</summary>
public static class EventChoice
{
    /// <summary>A run that was started and is not yet claimed keeps its event, whatever the setting says.</summary>
    public static EventsProvider Pick(List<EventsProvider> providers, string wantedKey, EventsUd saved)
    {
        var holdsRun = (EventState)saved.State.Value is EventState.Active or EventState.Completed;
        if (holdsRun && Offering(saved.LastPlayedSlot.EventKey.Value) is { } running)
            return running;
        if (Offering(wantedKey) is { } wanted)
            return wanted;

        Log.Error(
            $"The setting LiveEvent names '{wantedKey}', which is no event. '{providers[0].Events[0].Key}' is used."
        );
        return providers[0];

        EventsProvider? Offering(string key) => providers.Find(provider => provider.Get(key) is not null);
    }
}
