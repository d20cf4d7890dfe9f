using System.Diagnostics;

namespace Orvane.Desktop.Tests.Harness;

/// <summary>One of the program's commands that runs to its end by itself, such as a preview sheet.</summary>
public static class DesktopCommand
{
    /// <summary>Runs the program with these arguments: its exit code, and what it wrote to its error stream.</summary>
    public static (int Code, string Errors) Run(string[] arguments, VirtualDisplay? display = null)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Orvane.Desktop.dll");
        var start = new ProcessStartInfo("dotnet", [program, .. arguments]) { RedirectStandardError = true };
        if (display is not null)
            start.Environment["DISPLAY"] = display.Name;
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, errors.Trim());
    }
}
