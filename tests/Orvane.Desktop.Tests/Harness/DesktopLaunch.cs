using System.Diagnostics;

namespace Orvane.Desktop.Tests.Harness;

/// <summary>
/// The program started as a desktop starts it: its error stream goes to a file that nobody reads while it runs, rather
/// than through a pipe to the program that started it.
/// </summary>
public sealed class DesktopLaunch : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly Process process;
    private readonly string errors = Path.GetTempFileName();

    public DesktopLaunch(string data, string display)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Orvane.Desktop.dll");
        var start = new ProcessStartInfo(
            "sh",
            ["-c", """exec dotnet "$0" --data "$1" 2>"$2" """, program, data, errors]
        )
        {
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
        };
        process = Process.Start(start)!;
    }

    public bool HasEnded => process.HasExited;

    /// <summary>Waits while the program runs, until the condition holds.</summary>
    public void WaitFor(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); )
        {
            if (process.WaitForExit(TimeSpan.FromMilliseconds(100)))
                Assert.Fail($"The game ended before it came to {what}: {Ending()}");
            Assert.True(waited.Elapsed < Patience, $"The game never came to {what}.");
        }
    }

    /// <summary>Waits for the end: the exit code, and what was written to the error stream.</summary>
    public (int Code, string Errors) Ending()
    {
        Assert.True(process.WaitForExit(Patience), "The game did not end.");
        return (process.ExitCode, File.ReadAllText(errors).Trim());
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        File.Delete(errors);
    }
}
