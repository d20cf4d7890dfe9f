using Orvane.Engine.Diagnostics;
using Orvane.Engine.Storage;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Orvane.Desktop.Launching;

/// <summary>The log on disk: at most two files of a megabyte each, in the data folder. Errors go to the terminal too.</summary>
internal sealed class LogFile : IDisposable
{
    private const long MostBytes = 1 << 20;
    private const string Name = "orvane";
    private const string UnreadableSuffix = ".unreadable";

    private readonly Logger file;

    private string? lastError;

    public LogFile(DataFolder data)
    {
        var folder = data.PathOf("logs");
        var configuration = new LoggerConfiguration();
        var movedAside = new List<string>();
        if (ClearWay(data.Files, folder, movedAside))
            configuration.WriteTo.File(
                Path.Combine(folder, Name + ".log"),
                fileSizeLimitBytes: MostBytes,
                rollOnFileSizeLimit: true,
                retainedFileCountLimit: 2
            );
        file = configuration.CreateLogger();
        foreach (var moved in movedAside)
            Write(
                new LogEntry(LogLevel.Warning, $"[Log] What stood where the log goes was not a file: moved to {moved}")
            );
    }

    // The log goes on in the newest of its files. A pipe there would hold the start until some other program read it,
    // and a folder would refuse every line, so anything but a file is moved whole out of the way, as at a save's name.
    // Should that fail, the log is written nowhere.
    private static bool ClearWay(IFileSystem files, string folder, List<string> movedAside)
    {
        try
        {
            if (!Directory.Exists(folder))
                return true;
            foreach (var path in Directory.EnumerateFileSystemEntries(folder, Name + "*.log"))
                if (!files.IsFile(path))
                    movedAside.Add(files.MoveAside(path, UnreadableSuffix));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log cannot be written in '{folder}': {error.Message}");
            return false;
        }
    }

    public void Write(LogEntry entry)
    {
        var level = entry.Level switch
        {
            LogLevel.Error => LogEventLevel.Error,
            LogLevel.Warning => LogEventLevel.Warning,
            _ => LogEventLevel.Information,
        };
        file.Write(level, entry.Exception, "{Message:l}", entry.Message);

        // An error in a per-frame step would otherwise flood the terminal.
        if (entry.Level == LogLevel.Error && Interlocked.Exchange(ref lastError, entry.Message) != entry.Message)
            Console.Error.WriteLine(entry.Message);
    }

    public void Dispose()
    {
        // The last lines have nowhere to go when the disk is full or the folder read-only; the game itself ended well.
        try
        {
            file.Dispose();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException) { }
    }
}
