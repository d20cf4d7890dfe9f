using Orvane.Engine.Loop;

namespace Orvane.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log, with the exception behind it if there is one.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? Message : $"{Message}\n{Exception}";
}

/// <summary>The log of the current run. Worker threads may write to it too.</summary>
public static class Log
{
    /// <summary>Raised for every entry, on the thread that wrote it.</summary>
    public static event Action<LogEntry> Written
    {
        add => Runtime.Current.Logged += value;
        remove => Runtime.Current.Logged -= value;
    }

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message, Exception? exception = null) =>
        Write(new(LogLevel.Error, message, exception));

    public static void Error(Exception exception) =>
        Error($"{exception.GetType().Name}: {exception.Message}", exception);

    /// <summary>Runs a callback whose failure must not stop its caller.</summary>
    public static void Guard(Action? action)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            Error(exception);
        }
    }

    private static void Write(LogEntry entry) => Runtime.Current.Write(entry);
}
