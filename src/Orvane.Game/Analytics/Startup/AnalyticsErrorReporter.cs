/*
 * Listens to the log while the component is enabled and passes error entries, with the top of
 * their stack trace, to the analytics service.
 */
namespace Orvane.Game.Analytics.Startup;

/// <summary>Forwards the errors of the log to the analytics service.</summary>
public sealed class AnalyticsErrorReporter : Component
{
    private const int StackLines = 6;
    private const string FallbackEvent = "error";

    protected override void OnEnable() => Log.Written += Report;

    protected override void OnDisable() => Log.Written -= Report;

    private static void Report(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error)
            return;

        var service = PlatformServices.Current.Analytics;
        // An entry without an exception or a stack trace gives no lines, so the error goes out
        // with an empty trace.
        var lines = entry.Exception?.StackTrace?.Split('\n', StringSplitOptions.RemoveEmptyEntries) ?? [];
        try
        {
            service.ReportError(entry.Message, string.Join('\n', lines.Take(StackLines)));
        }
        catch (Exception exception)
        {
            // Plain events carry both messages when the error report throws. Logging an error here
            // instead would call this handler again.
            service.ReportEvent(FallbackEvent, entry.Message);
            service.ReportEvent(FallbackEvent, exception.Message);
        }
    }
}
