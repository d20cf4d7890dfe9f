using Orvane.Game.Analytics.Reports;
using Orvane.Game.Player;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.Analytics.Trackers;

/// <summary>Reports every five minutes where the hero's lasting stat bonuses came from.</summary>
public sealed class SnapshotStatsSystem : SystemBase
{
    private const float Interval = 300;

    [Inject]
    private PlayerModel playerModel = null!;

    [Inject]
    private IAnalyticsWrapper analyticsWrapper = null!;

    private float elapsed;

    /// <summary>Sums the modifiers by stat, nested by the dot-separated path of their source.</summary>
    public static EventParameters BuildSnapshot(IEnumerable<Stat> stats)
    {
        var root = new EventParameters();
        foreach (var stat in stats)
        foreach (var modifier in stat.Modifiers)
            if (SourcePath(modifier) is { Length: > 0 } path)
                Insert(root, path, stat.Type.ToString(), modifier.Value);
        return root;
    }

    public override void OnAwake() { }

    public override void OnUpdate(float deltaTime)
    {
        elapsed += deltaTime;
        if (elapsed < Interval)
            return;
        elapsed = 0;
        if ((playerModel.Unit?.Stats ?? playerModel.LastStats) is { } stats)
            analyticsWrapper.Send(new SnapshotStatsEvent(BuildSnapshot(stats)));
    }

    private static string? SourcePath(StatModifier modifier) =>
        modifier.Source switch
        {
            ModifierSource.Item or ModifierSource.AbilityTemporary => null,
            ModifierSource.AbilityPermanent => $"weapon.{modifier.Name}",
            _ => modifier.Name,
        };

    // A segment of a path can be spelt like a stat. Whichever of the two comes second is left out.
    private static void Insert(EventParameters node, string path, string statName, float value)
    {
        foreach (var segment in path.Split('.'))
        {
            node.TryAdd(segment, new EventParameters());
            if (node[segment] is not EventParameters child)
                return;
            node = child;
        }
        if (node.GetValueOrDefault(statName, 0.0) is double previous)
            node[statName] = Math.Round(previous + value);
    }
}
