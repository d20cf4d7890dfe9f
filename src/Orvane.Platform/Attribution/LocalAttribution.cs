/*
 * Remembers the configuration of the latest Start and answers GetDeviceId at once from DeviceId,
 * whether or not Start has been called; tracked events and revenue are dropped.
 */
namespace Orvane.Platform.Attribution;

/// <summary>Accepts every call and sends nothing.</summary>
public sealed class LocalAttribution : IAttributionService
{
    public AttributionConfiguration? Configuration { get; private set; }

    public string DeviceId { get; init; } = "";

    public Task<string> GetDeviceId() => Task.FromResult(DeviceId);

    public void Start(AttributionConfiguration configuration) => Configuration = configuration;

    public void TrackAdRevenue(AttributionAdRevenue revenue) { }

    public void TrackEvent(string eventToken) { }
}
