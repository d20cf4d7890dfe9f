using Orvane.Game.Hosting;

namespace Orvane.Game.Services.Tools;

// The collected log, shared by every instance of the console and kept for the whole run.
public sealed partial class ConsolePopupView
{
    /// <summary>One collected message.</summary>
    public readonly record struct LogEntry(string FirstLine, string FullLog, bool IsError);

    /// <summary>The kinds of message that the console tells apart.</summary>
    public enum LogType
    {
        Error,
        Assert,
        Warning,
        Log,
        Exception,
    }

    public static int ErrorCount
    {
        get
        {
            lock (Collected)
                return Collected.ErrorCount;
        }
    }

    public static event Action? OnLogsCleared
    {
        add => Collected.Cleared += value;
        remove => Collected.Cleared -= value;
    }

    private static CollectedLog Collected => PerRun<CollectedLog>.Value;

    /// <summary>Attaches the console to the log. Dormant unless the game runs for a developer.</summary>
    public static void RegisterLogListener()
    {
        if (!GameOptions.Current.IsDev || Collected.IsListenerRegistered)
            return;
        Collected.IsListenerRegistered = true;
        Log.Written += entry =>
            HandleLogStatic(
                entry.Message,
                entry.Exception?.ToString() ?? "",
                entry.Level switch
                {
                    LogLevel.Error when entry.Exception is not null => LogType.Exception,
                    LogLevel.Error => LogType.Error,
                    LogLevel.Warning => LogType.Warning,
                    _ => LogType.Log,
                }
            );
    }

    /// <summary>Takes errors, exceptions and plain messages; warnings and asserts are left out. Any thread may call it.</summary>
    public static void HandleLogStatic(string logString, string stackTrace, LogType type)
    {
        if (type is not (LogType.Error or LogType.Log or LogType.Exception))
            return;
        var isError = type is LogType.Error or LogType.Exception;
        var lineBreak = logString.IndexOf('\n');
        var entry = new LogEntry(
            lineBreak > 0 ? logString[..lineBreak] : logString,
            $"[{type}] {logString}\n{stackTrace}",
            isError
        );
        lock (Collected)
        {
            Collected.Logs.Add(entry);
            if (isError)
                Collected.ErrorCount++;
            if (Collected.Logs.Count > Collected.MaxLogs)
                Collected.Logs.RemoveAt(0);
        }
    }

    /// <summary>Forgets every collected message.</summary>
    public static void ClearCollected()
    {
        lock (Collected)
        {
            Collected.Logs.Clear();
            Collected.ErrorCount = 0;
        }
        Collected.Cleared?.Invoke();
    }

    private static List<LogEntry> Snapshot()
    {
        lock (Collected)
            return [.. Collected.Logs];
    }

    private sealed class CollectedLog
    {
        public List<LogEntry> Logs { get; } = [];
        public int MaxLogs { get; set; } = 100;
        public int ErrorCount { get; set; }
        public bool IsListenerRegistered { get; set; }
        public Action? Cleared { get; set; }
    }
}
