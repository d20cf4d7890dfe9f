using System.Runtime.InteropServices;

namespace Orvane.Desktop.Launching;

/// <summary>Where the process's error stream goes.</summary>
internal static partial class StandardError
{
    private const int Descriptor = 2;
    private const int StdErrorHandle = -12;
    private const uint FileTypePipe = 3;
    private const int SeekCurrent = 1;

    // How Linux, macOS and the BSDs say that a descriptor cannot seek, as a pipe or a socket cannot.
    private const int NotSeekable = 29;

    /// <summary>
    /// Whether another program reads what is written there through a pipe, as a tool or a test that started the game
    /// does: not a terminal, a file, the system's journal or nothing at all, as where a desktop started it.
    /// </summary>
    public static bool IsPiped
    {
        get
        {
            if (OperatingSystem.IsLinux())
                return LinkOf($"/proc/self/fd/{Descriptor}")?.StartsWith("pipe:", StringComparison.Ordinal) == true;
            if (OperatingSystem.IsWindows())
                return GetFileType(GetStdHandle(StdErrorHandle)) == FileTypePipe;

            // Elsewhere a pipe cannot be told from a socket by what it refuses: neither can seek.
            return Seek(Descriptor, 0, SeekCurrent) < 0 && Marshal.GetLastPInvokeError() == NotSeekable;
        }
    }

    private static string? LinkOf(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    [LibraryImport("kernel32")]
    private static partial nint GetStdHandle(int handle);

    [LibraryImport("kernel32")]
    private static partial uint GetFileType(nint file);

    [LibraryImport("libc", EntryPoint = "lseek", SetLastError = true)]
    private static partial long Seek(int descriptor, long offset, int whence);
}
