using Orvane.Game.Player.Locations;

namespace Orvane.Game.World.Gates;

/// <summary>Every island after the first has a gate that opens onto it, or nobody could ever walk there.</summary>
internal sealed class IslandGatesRule : IContentRule
{
    private const int FirstIsland = 1;

    public void Check(ContentCheck check)
    {
        var reached = check.InScene<Gate>("main").Select(gate => gate.NextLocationNumber).ToHashSet();
        foreach (var locations in check.All<LocationsConfig>())
        {
            foreach (var island in locations.Locations.Where(island => island.Number > FirstIsland))
            {
                if (!reached.Contains(island.Number))
                    check.Report(locations, $"No gate opens onto island {island.Number}.");
            }
        }
    }
}
