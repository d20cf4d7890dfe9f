namespace Orvane.Game.Analytics;

/// <summary>The one path by which an analytics event leaves the game.</summary>
public interface IAnalyticsWrapper
{
    void Send<T>(T eventData)
        where T : BaseAnalyticsEvent;
}
