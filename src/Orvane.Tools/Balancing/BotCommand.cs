/*
 * Implements the bot command, which plays the game by estimate and reports the pace. The
 * constructor registers the options and refuses a map option without an output folder. Run turns
 * the parsed options into BotSettings, prepares the heatmap if one is wanted, and lets BotRun.Play
 * do the playing while LastStep follows each step. Afterwards it prints the results and, given a
 * folder, saves the logs, snapshots and maps there. The simulation is shared through GameContext:
 * the system prepared before the run is the one that Save reads after it.
 */
using System.CommandLine;
using Orvane.Desktop;
using Orvane.Game.Core.Formatting;
using Orvane.Game.Core.Injection;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Simulation;
using Orvane.Game.World.Simulation.Bot;
using Orvane.Game.World.Simulation.Estimates;

namespace Orvane.Tools.Balancing;

/// <summary>Lets the bot play, and tells how long each island took it.</summary>
public sealed class BotCommand : ScratchGameCommand
{
    // Less than this past the minute asked is that minute, as the report rounds it.
    private const float Overrun = 0.5f;

    /// <summary>
    /// Gives both the number in the help text and the fallback in Run, so the two cannot drift
    /// apart.
    /// </summary>
    private static readonly BotSettings Defaults = new();

    private readonly Option<float?> minutes = NumberOption.Create(
        "--minutes",
        $"Minutes of play after which to stop, once the fight under way is over; {Defaults.Minutes} by default.",
        1f,
        100_000f
    );
    private readonly Option<string?> output = UsageMistakes.NamingAPlace(
        new Option<string?>("--out")
        {
            HelpName = "DIR",
            Description = "Where to write the log, the snapshots and the heatmap.",
        },
        "the folder for the log, the snapshots and the heatmap"
    );
    private readonly Option<bool> clears = Switch(
        "--clears",
        "Also print the first win at each spawner, with the hero as it was."
    );
    private readonly Option<bool> ads = Switch("--ads", "Watch rewarded ads.");
    private readonly Option<bool> lifeCycle = Switch("--life-cycle", "Leave the game between sittings.");
    private readonly Option<bool?> smartPath = Override(
        "--smart-path",
        "Stop for spawners on the way (true or false)."
    );
    private readonly Option<bool?> dynamicPriority = Override(
        "--dynamic-priority",
        "Rank spawners by the worth of their rewards, not by optimum time (true or false)."
    );
    private readonly Option<bool?> capOptimumTime = Override(
        "--cap-optimum-time",
        "Leave hard spawners alone until near their optimum time."
    );
    private readonly Option<float?> enemyMultiplier = NumberOption.Create(
        "--enemy-multiplier",
        "Multiplies the enemies' health and damage.",
        0.01f,
        1000f
    );
    private readonly Option<bool?> log = Override("--log", "Log every clear.");
    private readonly Option<bool?> heatmap = Override("--heatmap", "Map where the bot fought last; on with --out.");
    private readonly Option<bool?> difficultyMap = Override(
        "--difficulty-map",
        "Map how hard the spawners are instead."
    );

    public BotCommand()
        : base("bot", "Play the game by estimate, to the last boss, and print when each island opened.")
    {
        AddOptions(
            minutes,
            output,
            clears,
            ads,
            lifeCycle,
            smartPath,
            dynamicPriority,
            capOptimumTime,
            enemyMultiplier,
            log,
            heatmap,
            difficultyMap
        );

        // A map is only written into the folder; without one it would be asked for in vain.
        Validators.Add(result =>
        {
            foreach (var map in new[] { heatmap, difficultyMap })
            {
                // Looks at whether the option was given, not at its value, so "--heatmap false"
                // without "--out" is refused as well.
                if (result.GetResult(map) is not null && result.GetResult(output) is null)
                    result.AddError($"Option '{map.Name}' goes with '--out'.");
            }
        });
    }

    protected override bool Run(ParseResult parsed)
    {
        // Made first, so that a folder that cannot be written does not cost a whole run.
        var folder = parsed.GetValue(output) is { } path ? CreateFolder(path) : null;
        // An override that was not given is passed on as null, which keeps it distinct from an
        // explicit false. The heatmap is settled here instead: "--out" alone turns it on, "--out"
        // with "--heatmap false" leaves it off, and without a folder it is off.
        var settings = new BotSettings
        {
            Minutes = parsed.GetValue(minutes) ?? Defaults.Minutes,
            Ads = parsed.GetValue(ads),
            LifeCycle = parsed.GetValue(lifeCycle),
            SmartPath = parsed.GetValue(smartPath),
            DynamicPriority = parsed.GetValue(dynamicPriority),
            CapOptimumTime = parsed.GetValue(capOptimumTime),
            EnemyMultiplier = parsed.GetValue(enemyMultiplier),
            Log = parsed.GetValue(log),
            Heatmap = folder is not null && (parsed.GetValue(heatmap) ?? true),
            DifficultyMap = parsed.GetValue(difficultyMap),
        };

        // Has to come before the run, since the bot's fights are mapped while it plays.
        if (settings.Heatmap is true)
        {
            var system = GameContext.Get<SimulationSystem>();
            IslandChart.PutUnder(system.Config);
            system.Heatmap.InitializeHeatmap();
        }

        // Created before Play, so that it hears of the first fight and knows the playtime at which
        // the run begins.
        var steps = new LastStep(GameContext.Get<SimulationSystem>());
        var report = Terminal.WithProgress(
            "Playing",
            settings.Minutes,
            progress =>
                BotRun.Play(
                    settings,
                    minute =>
                    {
                        // Called on every report, even when there is no progress display to pass
                        // the minute on to.
                        steps.Ended(minute);
                        progress?.Invoke(minute);
                    }
                )
        );
        steps.Dispose();
        if (parsed.GetValue(clears))
            PrintFirstClears(report);
        PrintPace(report, settings.Minutes, steps);

        // With a folder the game log goes into a file there, whether or not "--log" was given.
        // Without one it is printed only for "--log", and to the error stream, which keeps the
        // report on standard output free of it.
        if (folder is not null)
            Save(report, folder);
        else if (settings.Log is true)
            Console.Error.WriteLine(string.Join('\n', GameLog));
        return true;
    }

    /// <summary>
    /// Returns the full path, and accepts a folder that already exists. A refusal by the system is
    /// thrown again as an IOException that names the path as the user typed it, with the cause
    /// inside.
    /// </summary>
    private static string CreateFolder(string path)
    {
        try
        {
            return Directory.CreateDirectory(path).FullName;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"Cannot make the folder '{path}': {error.Message}", error);
        }
    }

    private static void PrintPace(BotReport report, float asked, LastStep last)
    {
        foreach (var (island, minute) in report.Islands)
            Console.WriteLine($"island {island}: {minute:F0} min");
        // A win over the last boss is reported whatever time was asked. Otherwise the overrun
        // decides: with 60 minutes asked, a stop at 60.4 prints "stopped after 60 min", while one
        // at 60.7 prints "stopped after 60.7 min, not 60" and the reason. A stop before the asked
        // minute also takes the short form.
        if (report.LastBossMinute is { } win)
            Console.WriteLine($"last boss: {win:F0} min");
        else if (report.Minutes - asked < Overrun)
            Console.WriteLine($"stopped after {report.Minutes:F0} min");
        else
            Console.WriteLine($"stopped after {report.Minutes:F1} min, not {asked:0.##}: {last.Why()}");
    }

    /// <summary>What the bot did last: it stops only between steps, and a fight is one step from the walk to the win.</summary>
    private sealed class LastStep : IDisposable
    {
        private readonly SimulationSystem system;
        /// <summary>
        /// The minutes at which the latest finished step began and ended; both are the current
        /// playtime until a step ends.
        /// </summary>
        private float start;
        private float end;
        /// <summary>
        /// The spawner fought in the step under way, or null if no fight has begun in it; Ended
        /// moves it to lastFight.
        /// </summary>
        private string? fight;
        private string? lastFight;

        public LastStep(SimulationSystem system)
        {
            this.system = system;
            start = end = system.Config.CurrentPlaytime;
            system.Bot.Fight.Starting += OnFight;
        }

        /// <summary>
        /// Closes a step: the old end becomes the new start, and the fight noted since the previous
        /// call becomes the last one. After calls with 58 and then 61.2, start is 58 and end is
        /// 61.2, and lastFight is null if no fight began in between.
        /// </summary>
        public void Ended(float minute)
        {
            (start, end) = (end, minute);
            (lastFight, fight) = (fight, null);
        }

        /// <summary>
        /// Reads only what the last Ended left behind, so it still answers after Dispose. A null
        /// lastFight means that the final step held no fight, and so was a wait.
        /// </summary>
        public string Why() =>
            lastFight is not null
                ? $"each fight is played out whole, and the last, at {lastFight}, began at minute {start:F1}"
                : $"while no spawner is worth a fight the bot waits a minute at a time, the last from minute {start:F1}";

        /// <summary>
        /// Detaches from the bot's fight, which would otherwise keep this object referenced and go
        /// on calling it.
        /// </summary>
        public void Dispose() => system.Bot.Fight.Starting -= OnFight;

        private void OnFight(SpawnerData data) => fight = data.Spawner.Config.Key;
    }

    /// <summary>
    /// Prints a row for each first clear, with the hero's stats from that moment. HealthLost is a
    /// fraction, so 0.25 is shown as 25%, and the two "Best" columns take the highest value among
    /// the hero's DPS and defence entries.
    /// </summary>
    private static void PrintFirstClears(BotReport report) =>
        Terminal.WriteTable(
            [
                "Spawner",
                "Island",
                "Minute",
                "Optimum",
                "Fight s",
                "Lost",
                "Clears",
                "Health",
                "Regen",
                "Best DPS",
                "Best defence",
            ],
            report.FirstClears.Select(clear =>
                new[]
                {
                    clear.Key,
                    $"{clear.Island}",
                    $"{clear.Minute:F1}",
                    $"{clear.OptimumTime}",
                    $"{clear.FightSeconds:F0}",
                    $"{clear.HealthLost:0%}",
                    $"{clear.Clears}",
                    clear.Hero.StatOf(StatType.Health).Value.Format(),
                    clear.Hero.StatOf(StatType.HealthRegen).Value.Format(),
                    clear.Hero.DpsData.Max(dps => dps.Value).Format(),
                    clear.Hero.DefenseData.Max(defence => defence.Value).Format(),
                }
            )
        );

    /// <summary>
    /// Writes under fixed names, so a second run into the same folder replaces the files of the
    /// first. The map is saved only if the simulation's own ShowMapVisualizer flag is set; the
    /// other files are written in any case.
    /// </summary>
    private void Save(BotReport report, string folder)
    {
        var system = GameContext.Get<SimulationSystem>();
        if (system.Config.ShowMapVisualizer)
            system.Heatmap.SaveHeatmap(folder);

        File.WriteAllText(Path.Combine(folder, "progress.log"), system.Config.Log);
        File.WriteAllLines(Path.Combine(folder, "game.log"), GameLog.Select(entry => entry.ToString()));
        File.WriteAllText(Path.Combine(folder, "snapshots.json"), Readable.Json(system.Config.Snapshots));
        File.WriteAllText(Path.Combine(folder, "first_clears.json"), Readable.Json(report.FirstClears));
        File.WriteAllText(Path.Combine(folder, "ad_rewards.json"), Readable.Json(system.Config.RewardList));
    }
}
