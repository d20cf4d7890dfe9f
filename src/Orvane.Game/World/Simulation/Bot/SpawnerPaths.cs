using Orvane.Game.World.Spawners;

namespace Orvane.Game.World.Simulation.Bot;

/// <summary>Which spawners lie on the way from one to another.</summary>
public sealed class SpawnerPaths(IReadOnlyList<EnemySpawner> spawners)
{
    private const float LongestDetour = 2;

    private readonly Dictionary<(EnemySpawner From, EnemySpawner To), List<EnemySpawner>> pathSpawners = [];

    /// <summary>The spawners on the way from one to another, for each pair asked about so far in the run.</summary>
    public IReadOnlyDictionary<(EnemySpawner From, EnemySpawner To), List<EnemySpawner>> PathSpawners => pathSpawners;

    public IReadOnlyList<EnemySpawner> CalculateSpawnerPaths(EnemySpawner from, EnemySpawner to)
    {
        if (from == to)
            return [];
        if (pathSpawners.TryGetValue((from, to), out var known))
            return known;

        var (start, end) = (from.Transform.Position, to.Transform.Position);
        return pathSpawners[(from, to)] = [
            .. spawners.Where(other =>
                other != from && other != to && IsOnTheWay(start, other.Transform.Position, end)
            ),
        ];
    }

    public static bool IsOnTheWay(Vector3 start, Vector3 stop, Vector3 end)
    {
        var toStop = Vector3.Distance(start, stop);
        var detour = toStop + Vector3.Distance(stop, end) - Vector3.Distance(start, end);
        return detour < LongestDetour && detour < toStop;
    }
}
