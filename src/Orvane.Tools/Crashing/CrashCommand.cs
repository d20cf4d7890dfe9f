using System.CommandLine;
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
    private readonly Option<int?> seed = NumberOption.Create(
        "--seed",
        "Picks the moments of the kills.",
        0,
        int.MaxValue
    );
    private readonly Option<string?> data = CommandRunner.NamingAPlace(
        new("--data")
        {
            HelpName = "DIR",
            Description = "The data folder to play on; by default a new scratch folder, removed afterwards.",
        },
        "a data folder"
    );
    private readonly Option<string?> display = new("--display")
    {
        HelpName = "NAME",
        Description = "The X display for the window; by default $DISPLAY.",
    };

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
        var scratch = parsed.GetValue(data) is null ? Directory.CreateTempSubdirectory("orvane-crash-") : null;
        var rounds = new CrashRounds(
            scratch?.FullName ?? Path.GetFullPath(parsed.GetValue(data)!),
            parsed.GetValue(display) ?? Environment.GetEnvironmentVariable("DISPLAY"),
            new Random(parsed.GetValue(seed) ?? Environment.TickCount)
        );
        try
        {
            var report = rounds.Run(parsed.GetValue(times) ?? 100, TimeSpan.FromSeconds(parsed.GetValue(longest) ?? 9));
            Console.WriteLine(report.Summary);
            foreach (var fault in report.Faults)
                Console.Error.WriteLine(fault);
            return report.Faults.Count == 0 ? 0 : 1;
        }
        finally
        {
            scratch?.Delete(recursive: true);
        }
    }
}
