using System.Globalization;
using System.Text.RegularExpressions;
using Orvane.Game.Player.Stats;

namespace Orvane.Game.World.Spawners.Tuning;

/// <summary>Shows designers what each island's spawners yield, and which of them share a key.</summary>
public sealed partial class EnemySpawnersDebugger : Component
{
    private const float SecondsPerMinute = 60;

    /// <summary>Counts the spawners that are cleared only once, too.</summary>
    [Authored]
    public bool ConsiderNonRespawnable { get; set; }

    [Authored]
    public bool ConsiderStatic { get; set; }

    /// <summary>The columns of the export.</summary>
    [Authored]
    public List<StatType> StatsCSVOrder { get; set; } = [];

    public List<EnemySpawnerDebugInfo> Info { get; private set; } = [];
    public List<DuplicateKeyInfo> DuplicateKeys { get; private set; } = [];

    /// <summary>The spawners that the last operation looked at.</summary>
    public List<EnemySpawner> Spawners { get; private set; } = [];

    public static List<EnemySpawner> FindAllSpawners() => Scene.FindAll<EnemySpawner>();

    /// <summary>Works out the gain per minute of a hero who kills every unit as soon as it appears.</summary>
    public void UpdateGpms() =>
        Info = [
            .. (Spawners = FindAllSpawners())
                .Where(spawner =>
                    (ConsiderNonRespawnable || !spawner.Config.DisableAfterFirstClear)
                    && (ConsiderStatic || !spawner.Config.IsStatic)
                )
                .Where(spawner => spawner.Config.StatRewards.Count > 0)
                .GroupBy(spawner => spawner.Config.LocationNumber)
                .Select(island => new EnemySpawnerDebugInfo(island.Key, SumGains(island))),
        ];

    /// <summary>The content check's sentence for a spawner whose key another has taken.</summary>
    public static string TakenKey(EnemySpawner spawner, EnemySpawner first) =>
        $"{spawner.GetFullName}: the key '{spawner.Config.Key}' is taken by {first.GetFullName}.";

    /// <summary>Whether a problem of the content check is a spawner's taken key, which <see cref="FindDuplicateKeys"/> lists.</summary>
    public static bool IsTakenKey(ContentProblem problem) => TakenKeySentence.IsMatch(problem.Message);

    [GeneratedRegex(@"^\S.*\[\d+\]: the key '.*' is taken by .*\[\d+\]\.$")]
    private static partial Regex TakenKeySentence { get; }

    public void FindDuplicateKeys()
    {
        DuplicateKeys =
        [
            .. (Spawners = FindAllSpawners())
                .Where(spawner => !string.IsNullOrEmpty(spawner.Config.Key))
                .GroupBy(spawner => spawner.Config.Key)
                .Select(group => new DuplicateKeyInfo(group.Key, [.. group]))
                .Where(group => group.Spawners.Count > 1),
        ];

        if (DuplicateKeys.Count > 0)
            Log.Warning($"Found {DuplicateKeys.Count} duplicate keys!");
        else
            Log.Info("No duplicate keys found.");
    }

    /// <summary>
    /// The last gain table as tab-separated text, which is also logged and put on the clipboard; empty when there is no
    /// table.
    /// </summary>
    public string ExportToCsv()
    {
        if (Info.Count == 0)
            return "";

        var rows = Info.OrderBy(island => island.Location)
            .Select(island =>
                Row(
                    island.Location,
                    stat =>
                        island.Stats.Find(gain => gain.StatType == stat).Value.ToString(CultureInfo.InvariantCulture)
                )
            );
        var text = Row("Location", stat => stat.ToString()) + string.Concat(rows);
        Clipboard.Text = text;
        Log.Info(text);
        return text;
    }

    private static List<EnemySpawnerDebugInfoStat> SumGains(IEnumerable<EnemySpawner> spawners) =>
        [
            .. spawners
                .SelectMany(
                    spawner => spawner.Config.StatRewards,
                    (spawner, drop) =>
                        (
                            drop.StatType,
                            Gain: drop.Value / spawner.BaseCooldown * spawner.Config.Count * SecondsPerMinute
                        )
                )
                .GroupBy(drop => drop.StatType)
                .Select(stat => new EnemySpawnerDebugInfoStat(stat.Key, stat.Sum(drop => (double)drop.Gain))),
        ];

    private string Row(object first, Func<StatType, string> cell) =>
        $"{first}{string.Concat(StatsCSVOrder.Select(stat => $"\t{cell(stat)}"))}\n";
}

/// <summary>What one island yields.</summary>
public readonly record struct EnemySpawnerDebugInfo(int Location, List<EnemySpawnerDebugInfoStat> Stats);

/// <summary>A stat's gain per minute.</summary>
public readonly record struct EnemySpawnerDebugInfoStat(StatType StatType, double Value);

/// <summary>Spawners that would share one record in the save.</summary>
public sealed record DuplicateKeyInfo(string Key, List<EnemySpawner> Spawners);
