/*
 * Runs one Monkey after another, one for each seed, and turns their reports into figures and an
 * exit code. Run reads the options, checks the content once, shares the hours out and plays each
 * seed to its end before the next begins. Print writes the figures to standard output, and
 * problems and growth to standard error, then says whether that player's run was well. The exit
 * code is 0 when all were, 1 when one was not, and 2 when there is no seed to play.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Orvane.Desktop;
using Orvane.Engine.Assets;
using Orvane.Tools.Balancing;

namespace Orvane.Tools.Robustness;

/// <summary>Lets random players loose on new games, and tells whether the game held up.</summary>
public sealed class MonkeyCommand : Command
{
    private readonly Option<string?> content = CommandRunner.ContentOption();
    private readonly Option<int[]> seeds = NumberOption.Many("--seeds", "One player for each seed.", 0, int.MaxValue);
    /// <summary>
    /// The help text is put together here, before Run sets the culture, so it names the invariant
    /// one itself. Five minutes between samples times 18 samples gives 1.5 hours.
    /// </summary>
    private readonly Option<float?> hours = NumberOption.Create(
        "--hours",
        "Hours of play, frame by frame, shared among the players; 10 by default. Growth is judged for a player with "
            + string.Create(
                CultureInfo.InvariantCulture,
                $"{(Monkey.UsualSampling * Growth.FewestSamples).TotalHours:0.#} hours or more."
            ),
        0.001f,
        1000f
    );

    public MonkeyCommand()
        : base("monkey", "Play new games at random, and report errors, broken rules and growth.")
    {
        seeds.DefaultValueFactory = _ => [1, 2, 3, 4, 5];
        Add(seeds);
        Add(hours);
        Add(content);
        SetAction(Run);
    }

    private int Run(ParseResult parsed)
    {
        // The figures below are formatted with the current culture; this keeps a point as their
        // decimal mark on any machine.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var folder = ContentFolder.Open(parsed.GetValue(content));
        var chosen = parsed.GetValue(seeds) ?? [];
        // The hours are divided by the number of seeds next, and an empty list would make that
        // infinite, which TimeSpan.FromHours refuses with an exception.
        if (chosen.Length == 0)
        {
            Console.Error.WriteLine("Option '--seeds' needs at least one seed.");
            return 2;
        }
        // By default 10 hours over 5 seeds, 2 hours each, which is enough to judge growth. With 10
        // seeds each gets 1 hour, some 12 samples, and growth is left unjudged.
        var each = TimeSpan.FromHours((parsed.GetValue(hours) ?? 10) / chosen.Length);

        // Checked once for all the players, who launch the game over and over.
        ToolGame.Check(folder);

        var isWell = true;
        foreach (var seed in chosen)
        {
            var watch = Stopwatch.StartNew();
            // Play quits the game itself, even when it throws; disposing again at the end of each
            // turn finds nothing left to quit.
            using var monkey = new Monkey(seed, folder);
            var report = monkey.Play(each);
            // One bad run settles the exit code, but the remaining seeds are still played and
            // printed.
            isWell &= Print(report, watch.Elapsed);
        }
        return isWell ? 0 : 1;
    }

    private static bool Print(MonkeyReport report, TimeSpan took)
    {
        // Both are worked out anew from the samples at each reading, so they are read once here.
        var (objects, bytes) = (report.LiveObjectsGrowth, report.MemoryGrowth);
        var line = $"seed {report.Seed}:";
        Console.WriteLine($"{line} played_h: {report.Played.TotalHours:0.00}");
        Console.WriteLine($"{line} skipped_forwards_h: {report.SkippedForwards.TotalHours:0.0}");
        Console.WriteLine($"{line} skipped_back_h: {report.SkippedBack.TotalHours:0.0}");
        Console.WriteLine($"{line} frames: {report.Frames}");
        Console.WriteLine($"{line} clicks: {report.Clicks}");
        Console.WriteLine($"{line} steers: {report.Steers}");
        Console.WriteLine($"{line} keys: {report.KeyPresses}");
        Console.WriteLine($"{line} launches: {report.Launches}");
        Console.WriteLine($"{line} longest_hold_s: {report.LongestHold.TotalSeconds:0}");
        Console.WriteLine($"{line} longest_stuck_s: {report.LongestStuck.TotalSeconds:0}");
        // The lowest count starts at infinity and stays there when no check ever found a hero to
        // look at, so it may have no number to print.
        Console.WriteLine($"{line} gems_lowest: {Finite(report.LowestGems)}");
        Console.WriteLine($"{line} gems_highest: {report.HighestGems:0}");
        Console.WriteLine($"{line} objects: {ByLaunch(report, sample => sample.Objects)}");
        Console.WriteLine($"{line} live_objects: {ByLaunch(report, sample => sample.LiveObjects)}");
        // Shifting by 20 bits divides by 1,048,576 and drops the rest, giving whole mebibytes.
        Console.WriteLine($"{line} memory_mib: {ByLaunch(report, sample => sample.Bytes >> 20)}");
        Console.WriteLine($"{line} live_objects_growth: {objects}");
        Console.WriteLine($"{line} memory_growth: {bytes}");
        Console.WriteLine($"{line} problems: {report.Problems.Count}");
        Console.WriteLine($"{line} wall_s: {took.TotalSeconds:0}");
        foreach (var problem in report.DistinctProblems)
            Console.Error.WriteLine($"{line} {problem}");

        foreach (var (what, growth) in new[] { ("live objects keep", objects), ("memory keeps", bytes) })
        {
            if (growth.IsGrowing)
                Console.Error.WriteLine(
                    $"{line} {what} growing: the later samples stand at {growth.Ratio:0.00} times the earlier ones "
                        + $"like them ({Where(growth)}), {Growth.Headroom:0.00} allowed."
                );
        }
        // Growth that could not be judged has no ratio and does not count as growing, so a short
        // run can still pass.
        return report.Problems.Count == 0 && !objects.IsGrowing && !bytes.IsGrowing;
    }

    // The samples of each launch apart: a relaunch starts afresh.
    private static string ByLaunch(MonkeyReport report, Func<MonkeySample, long> value) =>
        string.Join(
            " | ",
            report.Samples.GroupBy(sample => sample.Launch).Select(launch => string.Join(' ', launch.Select(value)))
        );

    /// <summary>
    /// Called only for growth above the headroom. The ratio is the larger of the two, so if the one
    /// within launches is missing or low, the one across launches must be the cause. When both are
    /// too high, only the first is named.
    /// </summary>
    private static string Where(Growth growth) =>
        growth.WithinLaunches > Growth.Headroom
            ? $"within launches {growth.WithinLaunches:0.00}"
            : $"across launches at the same age {growth.AcrossLaunches:0.00}";

    /// <summary>
    /// Infinity and not-a-number both print as none.
    /// </summary>
    private static string Finite(double number) => double.IsFinite(number) ? number.ToString("0") : "none";
}
