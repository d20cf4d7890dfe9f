namespace Orvane.Game.Player.Locations;

/// <summary>The islands. Saves, spawners, gates and events all refer to them by number.</summary>
public sealed class LocationsConfig : Asset, IValidated
{
    public List<LocationConfig> Locations { get; init; } = [];

    public LocationConfig Get(int number) =>
        Locations.Find(location => location.Number == number)
        ?? throw new InvalidOperationException($"There is no island {number}.");

    /// <summary>Copies each island's name from the texts of the current language.</summary>
    public void RefreshNames()
    {
        foreach (var location in Locations)
            location.Name = LocalizationStrings.Get(location.NameKey);
    }

    public IEnumerable<Flaw> Validate()
    {
        if (!Locations.Select(location => location.Number).Order().SequenceEqual(Enumerable.Range(1, Locations.Count)))
            yield return "The islands must be numbered from 1, each number once.";
    }
}
