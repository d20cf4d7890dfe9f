/*
 * Sets up a series of kills by CrashRounds and reports what it found. Run checks the content
 * first, then picks the data folder, the display and the random source, and hands them over with a
 * token that a stop signal cancels. The summary goes to standard output and the faults to the
 * error stream. A scratch folder lives only as long as the run.
 */
using System.CommandLine;
using Orvane.Desktop;
using Orvane.Engine.Assets;
using Orvane.Tools.Balancing;

namespace Orvane.Tools.Crashing;

/// <summary>Kills the game again and again, and checks that every start finds the last save that was completed.</summary>
public sealed class CrashCommand : Command
{
    private readonly Option<int?> times = NumberOption.Create(
        "--times",
        "How often to kill the game; 100 by default.",
        1,
        100_000
    );
    private readonly Option<float?> longest = NumberOption.Create(
        "--longest",
        "The longest run before a kill, in seconds; 9 by default, which spans start-up and an autosave.",
        0.1f,
        600f
    );
    /// <summary>
    /// Without it the tick count is the seed, so the moments differ from run to run; a given seed
    /// draws the same ones again.
    /// </summary>
    private readonly Option<int?> seed = NumberOption.Create(
        "--seed",
        "Picks the moments of the kills.",
        0,
        int.MaxValue
    );
    private readonly Option<string?> data = UsageMistakes.NamingAPlace(
        new Option<string?>("--data")
        {
            HelpName = "DIR",
            Description = "The data folder to play on; by default a new scratch folder, removed afterwards.",
        },
        "a data folder"
    );
    private readonly Option<string?> display = UsageMistakes.NamingAPlace(
        new Option<string?>("--display")
        {
            HelpName = "NAME",
            Description = "The X display for the window; by default $DISPLAY.",
        },
        "an X display, such as :1"
    );

    public CrashCommand()
        : base("crash", "Kill the game at random moments, start-up included, and check each next start's save.")
    {
        foreach (var option in new Option[] { times, longest, seed, data, display })
            Add(option);
        SetAction(Run);
    }

    private int Run(ParseResult parsed)
    {
        // The game starts on its own content, found from the same folder as this tool's.
        ToolGame.Check(ContentFolder.Open());
        // Made before the scratch folder, so that a stop during the rounds arrives as a
        // cancellation and the finally block still runs.
        using var stop = new StopSignals();
        // Null means that the user named a folder; the path, the stop message and the deletion
        // below all depend on this.
        var scratch = parsed.GetValue(data) is null ? Directory.CreateTempSubdirectory("orvane-crash-") : null;
        var rounds = new CrashRounds(
            scratch?.FullName ?? Path.GetFullPath(parsed.GetValue(data)!),
            parsed.GetValue(display) ?? Environment.GetEnvironmentVariable("DISPLAY"),
            new Random(parsed.GetValue(seed) ?? Environment.TickCount),
            stop.Token
        );
        try
        {
            // Blocks until all rounds are done; with the defaults, each kill falls at a random
            // moment within 9 seconds of its start.
            var report = rounds.Run(parsed.GetValue(times) ?? 100, TimeSpan.FromSeconds(parsed.GetValue(longest) ?? 9));
            Console.WriteLine(report.Summary);
            foreach (var fault in report.Faults)
                Console.Error.WriteLine(fault);
            return report.Faults.Count == 0 ? 0 : 1;
        }
        catch (OperationCanceledException) when (stop.Token.IsCancellationRequested)
        {
            Console.Error.WriteLine(
                scratch is null
                    ? "Stopped: the game was ended."
                    : "Stopped: the game was ended and its scratch folder removed."
            );
            // Reached only when the stop token was cancelled; another cancellation passes through
            // the filter unhandled.
            return stop.ExitCode;
        }
        finally
        {
            // Runs after success, failure and stop alike, but leaves a folder given with --data
            // alone. CrashRounds ends the game before it returns or throws, so the game is not
            // still writing here.
            scratch?.Delete(recursive: true);
        }
    }
}
