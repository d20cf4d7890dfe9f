using System.Diagnostics;

namespace Orvane.Desktop.Tests.Harness;

/// <summary>An X server of a test's own. On other systems than Linux, windows open on the desktop instead.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? server;

    public VirtualDisplay()
    {
        if (!OperatingSystem.IsLinux())
            return;
        server = Process.Start(
            new ProcessStartInfo("Xvfb", "-displayfd 1 -noreset -nolisten tcp -screen 0 2560x1440x24")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        Name = $":{server.StandardOutput.ReadLine() ?? throw new IOException(server.StandardError.ReadToEnd())}";
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; } = "";

    /// <summary>Sends real input, such as "mousemove 100 200 click 1".</summary>
    public void Xdotool(string arguments)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", arguments) { Environment = { ["DISPLAY"] = Name } }
        )!;
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    public void Dispose()
    {
        if (server is null)
            return;

        // Asked politely, it takes its socket away with it.
        Posix.Signal(server, Posix.Terminate);
        server.WaitForExit();
        server.Dispose();
    }
}
