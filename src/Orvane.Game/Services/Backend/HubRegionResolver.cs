/*
 * Maps a player's currency to a backend region and turns a region into the base address to call.
 * SetFromCurrency writes the choice to a per-run cache and to the preferences, while CurrentRegion
 * reads the cache and fills it from the preferences on first use.
 */
using Orvane.Engine.Storage;
using Orvane.Game.Configuration;

namespace Orvane.Game.Services.Backend;

public enum HubRegion
{
    /// <summary>The direct backend host.</summary>
    Default = 0,

    /// <summary>The regional proxy.</summary>
    Russia = 1,
}

/// <summary>Chooses between the direct host and the regional proxy, and remembers the choice between launches.</summary>
public static class HubRegionResolver
{
    public const string PrefsKeyRegion = "hub.region";

    public static HubRegion CurrentRegion => PerRun<Cache>.Value.Region ??= LoadFromPrefs();

    public static string ProxyBaseUrl => AppSettings.Current.Backend.ProxyBaseUrl;

    public static string GetDirectBaseUrl() => AppSettings.Current.Backend.BaseUrl;

    public static string GetBaseUrl(HubRegion region) => IsProxy(region) ? ProxyBaseUrl : GetDirectBaseUrl();

    /// <summary>
    /// Without a configured proxy address even Russia counts as direct, so GetBaseUrl falls back to
    /// the direct host instead of returning an empty address.
    /// </summary>
    public static bool IsProxy(HubRegion region) => region == HubRegion.Russia && ProxyBaseUrl.Length > 0;

    public static string GetUpstreamHostname() => new Uri(GetDirectBaseUrl()).Host;

    /// <summary>
    /// Calling Equals on the literal lets a null code through as Default; case is ignored, so "rub"
    /// also gives Russia.
    /// </summary>
    public static HubRegion Resolve(string? isoCurrencyCode) =>
        "RUB".Equals(isoCurrencyCode, StringComparison.OrdinalIgnoreCase) ? HubRegion.Russia : HubRegion.Default;

    /// <summary>Takes the region of a currency, and tells whether that changed anything.</summary>
    public static bool SetFromCurrency(string? isoCurrencyCode)
    {
        var cache = PerRun<Cache>.Value;
        var region = Resolve(isoCurrencyCode);
        if (cache.Region == region)
            return false;

        cache.Region = region;
        Preferences.SetString(PrefsKeyRegion, region.ToString());
        Preferences.Flush();
        return true;
    }

    /// <summary>
    /// The region is stored by its name, so renaming an enum member would lose saved choices; text
    /// that doesn't parse gives Default.
    /// </summary>
    private static HubRegion LoadFromPrefs() =>
        Enum.TryParse<HubRegion>(Preferences.GetString(PrefsKeyRegion), out var region) ? region : HubRegion.Default;

    private sealed class Cache
    {
        /// <summary>
        /// Null means not loaded yet, which is what lets CurrentRegion read the preferences only
        /// once.
        /// </summary>
        public HubRegion? Region { get; set; }
    }
}
