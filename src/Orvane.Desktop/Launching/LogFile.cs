using Orvane.Engine.Diagnostics;
using Orvane.Engine.Storage;
using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Orvane.Desktop.Launching;

/// <summary>The log on disk: at most two files of a megabyte each, in the data folder. Errors go to the terminal too.</summary>
internal sealed class LogFile(DataFolder data) : IDisposable
{
    private const long MostBytes = 1 << 20;

    private readonly Logger file = new LoggerConfiguration()
        .WriteTo.File(
            data.PathOf(Path.Combine("logs", "orvane.log")),
            fileSizeLimitBytes: MostBytes,
            rollOnFileSizeLimit: true,
            retainedFileCountLimit: 2
        )
        .CreateLogger();

    private string? lastError;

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
