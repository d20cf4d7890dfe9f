/*
 * Starts attribution with the app token from the settings and the authored options, except on a
 * developer's launch; the work is done before the returned task is handed back.
 */
using Orvane.Game.Configuration;
using Orvane.Game.Hosting;
using Orvane.Platform.Attribution;

namespace Orvane.Game.Analytics.Startup;

/// <summary>Starts the attribution service after the consent step.</summary>
public sealed class AttributionInitializer : Component
{
    [Authored]
    public AttributionOptions? Options { get; set; }

    public Task InitializeAsync()
    {
        // A developer's launches are not installs.
        if (GameOptions.Current.IsDev)
            return Task.CompletedTask;

        // Missing options are logged, not thrown, so start-up carries on without attribution.
        if (Options is null)
            Log.Error($"[Attribution] {nameof(AttributionOptions)} is missing, so attribution stays off");
        else
            PlatformServices.Current.Attribution.Start(new(AppSettings.Current.Analytics.AttributionAppToken, Options));
        return Task.CompletedTask;
    }
}
