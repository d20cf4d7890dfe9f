namespace Orvane.Game.Events.Configuration;

/// <summary>The events of the game. They all share one saved run, so a provider can really offer only one.</summary>
public sealed class EventsProvider : Asset, IValidated
{
    public List<EventConfig> Events = [];

    public EventConfig? Get(string? key) => Events.Find(config => config.Key == key);

    public List<EventConfig> GetAll() => Events;

    public IEnumerable<Flaw> Validate()
    {
        if (Events.Count != 1)
            yield return "A provider lists exactly one event, as all events share one saved run.";
    }
}
