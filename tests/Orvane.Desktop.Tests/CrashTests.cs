using System.Diagnostics;
using Orvane.Tools.Crashing;

namespace Orvane.Desktop.Tests;

public sealed class CrashTests : IDisposable
{
    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("orvane-");

    public void Dispose() => scratch.Delete(recursive: true);

    // The tool's own run kills a hundred times; this is a short one over start-up and the first autosave.
    [LinuxFact]
    public void A_game_killed_at_random_moments_comes_back_with_its_last_completed_save()
    {
        using var display = new VirtualDisplay();

        // The first run lasts past its first autosave; then kills in start-up and later, once the save has been loaded.
        var moments = new Moments(0.95, 0.04, 0.7, 0.25, 0.5);
        var report = new CrashRounds(scratch.FullName, display.Name, moments).Run(5, TimeSpan.FromSeconds(10));

        // Each kill's next start is checked, the last one's included.
        Assert.Empty(report.Faults);
        Assert.InRange(report.Checked, 3, 5);
    }

    // Stopped as a terminal, a supervisor or a closed terminal stops it, the tool ends its game and clears up first.
    [LinuxTheory]
    [InlineData(Posix.Terminate, 143)]
    [InlineData(Posix.Interrupt, 130)]
    [InlineData(Posix.HangUp, 129)]
    public void A_stopped_crash_run_ends_its_game_and_removes_its_scratch_folder(int signal, int exitCode)
    {
        using var display = new VirtualDisplay();
        var tool = Path.Combine(AppContext.BaseDirectory, "Orvane.Tools.dll");
        var start = new ProcessStartInfo("dotnet", [tool, "crash", "--display", display.Name, "--longest", "600"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["TMPDIR"] = scratch.FullName },
        };
        using var crash = Process.Start(start)!;
        var errors = crash.StandardError.ReadToEndAsync();

        // Running, the game holds the scratch folder's lock.
        var game = GameOf(crash);
        Posix.Signal(crash, signal);

        Assert.True(crash.WaitForExit(TimeSpan.FromSeconds(60)), "The tool did not stop.");
        Assert.Equal(
            (exitCode, "Stopped: the game was ended and its scratch folder removed."),
            (crash.ExitCode, errors.Result.Trim())
        );
        Assert.False(IsRunning(game), "The game was left running.");
        Assert.Empty(scratch.EnumerateDirectories("orvane-crash-*"));
    }

    private int GameOf(Process crash)
    {
        for (var waited = Stopwatch.StartNew(); waited.Elapsed < TimeSpan.FromSeconds(90); Thread.Sleep(100))
        {
            var isLocked = scratch
                .EnumerateDirectories("orvane-crash-*")
                .Any(folder => File.Exists(Path.Combine(folder.FullName, "orvane.lock")));
            if (isLocked && ChildOf(crash.Id) is { } game)
                return game;
        }
        throw new TimeoutException("The crash tool never got its game running.");
    }

    /// <summary>A process started by the one given, read from /proc, whose fourth field is the parent's id.</summary>
    private static int? ChildOf(int parent)
    {
        foreach (var folder in Directory.EnumerateDirectories("/proc"))
        {
            if (int.TryParse(Path.GetFileName(folder), out var id) && Status(id) is { Parent: var of } && of == parent)
                return id;
        }
        return null;
    }

    // Gone, or ended and waiting only to be reaped.
    private static bool IsRunning(int process) => Status(process) is { State: not 'Z' };

    private static (char State, int Parent)? Status(int process)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{process}/stat");
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return (fields[0][0], int.Parse(fields[1], System.Globalization.CultureInfo.InvariantCulture));
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Hands out the given fractions of the longest run, in turn.</summary>
    private sealed class Moments(params double[] fractions) : Random
    {
        private int next;

        public override double NextDouble() => fractions[next++ % fractions.Length];
    }
}
