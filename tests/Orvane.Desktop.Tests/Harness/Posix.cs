using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Orvane.Desktop.Tests.Harness;

/// <summary>What .NET offers no call for.</summary>
internal static class Posix
{
    public const int HangUp = 1;
    public const int Interrupt = 2;
    public const int Terminate = 15;

    public static void Signal(Process process, int signal) => _ = kill(process.Id, signal);

    /// <summary>Sets a variable where native libraries see it, which .NET's own setter does not.</summary>
    public static void SetVariable(string name, string value) => _ = setenv(name, value, overwrite: 1);

    /// <summary>Makes a named pipe, a file that blocks whoever opens it for one direction only.</summary>
    public static void MakePipe(string path) =>
        Assert.True(mkfifo(path, Convert.ToUInt32("644", 8)) == 0, $"Could not make the pipe '{path}'.");

    [DllImport("libc")]
    private static extern int kill(int process, int signal);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int mkfifo(string path, uint mode);
}
