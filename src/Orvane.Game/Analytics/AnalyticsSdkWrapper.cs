namespace Orvane.Game.Analytics;

/// <summary>Logs each event and hands it to the analytics service at once.</summary>
public sealed class AnalyticsSdkWrapper : IAnalyticsWrapper
{
    public void Send<T>(T eventData)
        where T : BaseAnalyticsEvent
    {
        Log.Info($"[Analytics] Report - {eventData.Name}: {eventData.ToJson(maskSecret: true)}");
        PlatformServices.Current.Analytics.ReportEvent(eventData.Name, eventData.ToJson());
    }
}
