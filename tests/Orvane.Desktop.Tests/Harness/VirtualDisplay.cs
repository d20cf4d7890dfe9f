using System.Diagnostics;

namespace Orvane.Desktop.Tests.Harness;

/// <summary>An X server of a test's own. On other systems than Linux, windows open on the desktop instead.</summary>
public sealed class VirtualDisplay : IDisposable
{
    // Without a window manager, nothing can minimise a window; this one places new windows by itself, and asks the one
    // under the pointer to close on Alt+F4, as the close button of a title bar does.
    private const string ManagerSettings = "RandomPlacement\nNoTitle\n\"F4\" = m : all : f.delete\n";

    private readonly Process? server;
    private readonly Process? manager;
    private readonly string? managerSettings;

    public VirtualDisplay(bool withWindowManager = false)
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
        if (!withWindowManager)
            return;
        managerSettings = Path.GetTempFileName();
        File.WriteAllText(managerSettings, ManagerSettings);
        manager = Process.Start(
            new ProcessStartInfo("twm", ["-display", Name, "-f", managerSettings])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                // Under a UTF-8 locale it wants a font set that a bare X server may lack, and gives up at once.
                Environment = { ["LC_ALL"] = "C" },
            }
        )!;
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

    /// <summary>Whether a window of this name, a pattern such as "^Orvane$", is on the display.</summary>
    public bool Shows(string name)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", ["search", "--onlyvisible", "--name", name])
            {
                Environment = { ["DISPLAY"] = Name },
                RedirectStandardOutput = true,
            }
        )!;
        tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return tool.ExitCode == 0;
    }

    /// <summary>A property of the game's window, as xprop prints it in numbers.</summary>
    public string WindowProperty(string property)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xprop", ["-display", Name, "-name", "Orvane", "-notype", "32c", property])
            {
                RedirectStandardOutput = true,
            }
        )!;
        var printed = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
        return printed;
    }

    public void Dispose()
    {
        if (server is null)
            return;
        if (manager is not null)
        {
            manager.Kill();
            manager.WaitForExit();
            manager.Dispose();
            File.Delete(managerSettings!);
        }

        // Asked politely, it takes its socket away with it.
        Posix.Signal(server, Posix.Terminate);
        server.WaitForExit();
        server.Dispose();
    }
}
