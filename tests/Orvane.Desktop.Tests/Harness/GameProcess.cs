using System.Diagnostics;

namespace Orvane.Desktop.Tests.Harness;

/// <summary>The program itself, started as a player starts it.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly Process process;
    private readonly Task<string> errors;
    private readonly string data;

    public GameProcess(
        string data,
        VirtualDisplay? display,
        string[]? arguments = null,
        (string Name, string Value)? variable = null
    )
    {
        this.data = data;
        var program = Path.Combine(AppContext.BaseDirectory, "Orvane.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", [program, "--data", data, .. arguments ?? []])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display?.Name, ["WAYLAND_DISPLAY"] = null },
        };
        if (variable is var (name, value))
            start.Environment[name] = value;
        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>What the game has written to its log file so far.</summary>
    public string Log
    {
        get
        {
            var path = Path.Combine(data, "logs", "orvane.log");
            return File.Exists(path) ? File.ReadAllText(path) : "";
        }
    }

    /// <summary>The processor time that the game has used so far, on all its threads.</summary>
    public TimeSpan ProcessorTime
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    public GameProcess WaitUntilPlaying() => WaitFor(() => Log.Contains("[Window] Playing"), "play");

    /// <summary>Waits while the game runs, until the condition holds.</summary>
    public GameProcess WaitFor(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); )
        {
            if (process.WaitForExit(TimeSpan.FromMilliseconds(50)))
                Assert.Fail($"The game ended early: {Ending()}");
            Assert.True(waited.Elapsed < Patience, $"The game never came to {what}.");
        }
        return this;
    }

    public void Signal(int signal) => Posix.Signal(process, signal);

    /// <summary>Waits for the end: the exit code, and what was written to the error stream.</summary>
    public (int Code, string Errors) Ending()
    {
        Assert.True(process.WaitForExit(Patience), "The game did not end.");
        return (process.ExitCode, errors.GetAwaiter().GetResult().Trim());
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }
}
