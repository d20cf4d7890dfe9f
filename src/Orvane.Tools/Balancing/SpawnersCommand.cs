/*
 * Works on the spawners of the loaded game in one of two ways: it prints a table of gains, or with
 * --lower lists the difficulties that a bulk setter brings down. The validator refuses options
 * that the chosen way would not read. The lowering happens in the loaded scene first, and reaches
 * the content files only with --write. Either way, Run ends by searching for duplicate keys, and
 * these alone decide the result it returns.
 */
using System.CommandLine;
using Orvane.Desktop;
using Orvane.Engine.Assets;
using Orvane.Engine.Scenes;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Spawners.Tuning;

namespace Orvane.Tools.Balancing;

/// <summary>Prints what each island yields in a minute, the keys that spawners share, and difficulties to lower.</summary>
public sealed class SpawnersCommand : ScratchGameCommand
{
    private const int LastIsland = 999;

    /// <summary>
    /// Read only for the default values quoted in the help texts; the setters that do the lowering
    /// are made in AddSetter.
    /// </summary>
    private static readonly SpawnerDifficultyBulkSetter Defaults = new();

    private readonly Option<bool> oneShot = Switch("--one-shot", "Count the spawners that are cleared only once.");
    private readonly Option<bool> statics = Switch("--static", "Count trees and the like.");
    private readonly Option<StatType[]> stats = EnumOptions.Many<StatType>(
        "--stat",
        "STAT",
        "A column; repeat for more. By default, every stat that is dropped."
    );
    private readonly Option<bool> lower = Switch(
        "--lower",
        "Instead, list the difficulties that the next four options would lower. No file changes without --write."
    );
    private readonly Option<bool> write = Switch(
        "--write",
        "With --lower, write the lowered difficulties into the world's content files; every other line stays."
    );
    /// <summary>
    /// Left without a default, so that null tells AddSetter to keep the setter's own bound.
    /// </summary>
    private readonly Option<int?> from = NumberOption.Create("--from", "The first island.", 0, LastIsland);
    private readonly Option<int?> to = NumberOption.Create("--to", "The last island.", 0, LastIsland);
    private readonly Option<float?> max = NumberOption.Create(
        "--max",
        $"Leave harder spawners alone; {Defaults.MaxSourceDifficulty} by default.",
        0f,
        100f
    );
    private readonly Option<float?> target = NumberOption.Create(
        "--target",
        $"The difficulty to lower to; {Defaults.TargetDifficulty} by default.",
        0f,
        100f
    );

    public SpawnersCommand()
        : base("spawners", "Print each island's gain per minute as tab-separated text, and look for duplicate keys.")
    {
        AddOptions(oneShot, statics, stats, lower, from, to, max, target, write);
        Validators.Add(result =>
        {
            // An option that the chosen listing does not read would be passed over in silence. A number out of its
            // range is told as such, not as a pairing.
            var isLowering = result.GetValue(lower);
            // Pairs each option that needs --lower with whether it was given, so --max 20 without
            // --lower is an error instead of having no effect.
            var lowering = new (Option Option, bool IsGiven)[]
            {
                (write, result.GetResult(write) is not null),
                (from, NumberOption.Given(result, from) is not null),
                (to, NumberOption.Given(result, to) is not null),
                (max, NumberOption.Given(result, max) is not null),
                (target, NumberOption.Given(result, target) is not null),
            };
            foreach (var (option, _) in lowering.Where(option => option.IsGiven && !isLowering))
                result.AddError($"Option '{option.Name}' goes with '--lower'.");
            foreach (var option in new Option[] { oneShot, statics, stats })
            {
                if (isLowering && result.GetResult(option) is not null)
                    result.AddError($"Option '{option.Name}' goes with the gains, not with '--lower'.");
            }
            // A comparison with null is false, so a single bound passes; 5 to 3 is refused, while
            // 3 to 3 names one island.
            if (NumberOption.Given(result, from) > NumberOption.Given(result, to))
                result.AddError("Option '--from' names an island after '--to'.");
        });
    }

    // Listing spawners that share a key is what this tool is for, so it lists them rather than refusing.
    protected override bool IsLeftToTheTool(ContentProblem problem) => EnemySpawnersDebugger.IsTakenKey(problem);

    protected override bool Run(ParseResult parsed)
    {
        var debugger = new SceneObject(nameof(EnemySpawnersDebugger)).Add<EnemySpawnersDebugger>();
        if (parsed.GetValue(lower))
            PrintLowered(parsed);
        else
            PrintGains(debugger, parsed);

        // On the error stream, so that the table alone can be piped into a spreadsheet.
        debugger.FindDuplicateKeys();
        // Takes the newest log entry for the outcome of the search, so nothing that logs may come
        // between these two calls.
        Console.Error.WriteLine(GameLog[^1].Message);
        foreach (var (key, spawners) in debugger.DuplicateKeys)
            Console.Error.WriteLine($"{key}: {string.Join(", ", spawners.Select(spawner => spawner.GetFullName))}");
        // Duplicates make the exit code 1, even when the gains or the lowering went through.
        return debugger.DuplicateKeys.Count == 0;
    }

    /// <summary>
    /// Climbs parent by parent until an object has none; an object without a parent is its own
    /// root.
    /// </summary>
    private static SceneObject RootOf(SceneObject child) => child.Parent is { } parent ? RootOf(parent) : child;

    private void PrintGains(EnemySpawnersDebugger debugger, ParseResult parsed)
    {
        (debugger.ConsiderNonRespawnable, debugger.ConsiderStatic) = (
            parsed.GetValue(oneShot),
            parsed.GetValue(statics)
        );
        // Comes after the two switches are set and before Info is read for the default columns.
        debugger.UpdateGpms();
        // The pattern matches only a non-empty list, whose order the columns keep; otherwise each
        // stat found on some island becomes a column once, in sorted order.
        debugger.StatsCSVOrder = parsed.GetValue(stats) is [_, ..] columns
            ? [.. columns]
            : [.. debugger.Info.SelectMany(island => island.Stats, (_, gain) => gain.StatType).Distinct().Order()];
        Console.Write(debugger.ExportToCsv());
    }

    private void PrintLowered(ParseResult parsed)
    {
        // Spawners under one root must share a setter, so three spawners in two trees give two
        // roots.
        var roots = EnemySpawnersDebugger.FindAllSpawners().Select(spawner => RootOf(spawner.Object)).Distinct();
        // The list is needed because the query is lazy: each later pass over it would add setters
        // and apply them again.
        var lowered = roots.SelectMany(root => AddSetter(root, parsed).Apply()).ToList();
        foreach (var (spawner, before) in lowered)
            Console.WriteLine($"{spawner.GetFullName}\t{spawner.Config.Key}\t{before} -> {spawner.Config.Difficulty}");
        // The difficulties in memory are already lowered here; stopping now only keeps them out of
        // the files.
        if (!parsed.GetValue(write) || lowered.Count == 0)
        {
            Console.Error.WriteLine($"Difficulties to lower: {lowered.Count}. No file was changed.");
            return;
        }

        // Checked only when there is something to write, so a listing also works on content
        // without a folder on disk. CommandRunner turns the exception into a plain message.
        var root = Content.Root ?? throw new IOException("The content folder is not on disk.");
        var files = DifficultyWriter.Write(
            root,
            lowered.Select(change => (change.Spawner.Config.Key, change.Spawner.Config.Difficulty))
        );
        Console.Error.WriteLine(
            $"Difficulties lowered: {lowered.Count}, in {files.Count} files: {string.Join(", ", files)}."
        );
    }

    private SpawnerDifficultyBulkSetter AddSetter(SceneObject root, ParseResult parsed)
    {
        var setter = root.Add<SpawnerDifficultyBulkSetter>();
        // Only null falls back to the setter's value, so an explicit 0 counts as given.
        setter.LocationFrom = parsed.GetValue(from) ?? setter.LocationFrom;
        setter.LocationTo = parsed.GetValue(to) ?? setter.LocationTo;
        setter.MaxSourceDifficulty = parsed.GetValue(max) ?? setter.MaxSourceDifficulty;
        setter.TargetDifficulty = parsed.GetValue(target) ?? setter.TargetDifficulty;
        return setter;
    }
}
