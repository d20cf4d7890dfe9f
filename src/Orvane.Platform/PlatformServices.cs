using Orvane.Engine.Loop;
using Orvane.Platform.Ads;
using Orvane.Platform.Analytics;
using Orvane.Platform.Attribution;
using Orvane.Platform.Devices;
using Orvane.Platform.Haptics;
using Orvane.Platform.RemoteConfiguration;
using Orvane.Platform.Social;
using Orvane.Platform.Store;

namespace Orvane.Platform;

/// <summary>Every outside service that the game talks to. Each one not set here is its local stand-in.</summary>
public sealed record PlatformServices
{
    /// <summary>The services handed to the current run; the stand-ins if it was handed none.</summary>
    public static PlatformServices Current =>
        Runtime.Current.Find<PlatformServices>() ?? PerRun<PlatformServices>.Value;

    public IAnalyticsService Analytics { get; init; } = new LocalAnalytics();
    public IRevenueAnalyticsService RevenueAnalytics { get; init; } = new LocalRevenueAnalytics();
    public IAttributionService Attribution { get; init; } = new LocalAttribution();
    public ISocialService Social { get; init; } = new LocalSocial();
    public IRemoteConfiguration RemoteConfiguration { get; init; } = new FileRemoteConfiguration();
    public IAdService Ads { get; init; } = new LocalAds();
    public IStore Store { get; init; } = new TestStore();
    public IHaptics Haptics { get; init; } = new LocalHaptics();
    public IDevice Device { get; init; } = new LocalDevice();
}
