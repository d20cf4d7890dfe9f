using System.Globalization;
using Orvane.Game.Configuration;
using Orvane.Platform.Devices;

namespace Orvane.Game.Services.Backend;

/// <summary>Signs in at start-up, and once more if the player turns out to belong to the other region.</summary>
public readonly struct HubInitFlow : IFlow;

public sealed class HubInitFlowRunner : IFlowRunner<HubInitFlow>
{
    public async Task Execute(HubInitFlow flow)
    {
        if (AppSettings.Current.Backend.OfflineReason is { } reason)
        {
            Log.Info($"[HubInit] playing offline: {reason}");
            await App.InitiateFlow(new HubAuthFlow());
            return;
        }

        var startRegion = HubRegionResolver.CurrentRegion;
        var language = PlatformServices.Current.Device.Info.Language;
        Log.Info(
            $"[Diag] sysLang={language} culture={CultureInfo.CurrentCulture.Name} regionIso={FindRegion()?.Country}"
        );
        Log.Info(
            $"[HubInit] starting with cached region={startRegion} baseUrl={HubRegionResolver.GetBaseUrl(startRegion)}"
        );
        await SignIn();
        WatchRegionFromCurrencyAsync(startRegion).Forget();
    }

    /// <summary>Moves the player to the region of the device's currency, and signs in again there if that changed it.</summary>
    public static async Task WatchRegionFromCurrencyAsync(HubRegion startRegion)
    {
        var startedAt = Clock.UtcNow;

        // A look-up that fails says nothing about where the player is, so the stored region stands.
        if (FindRegion()?.Currency is not { } currency)
            return;
        var elapsed = (long)(Clock.UtcNow - startedAt).TotalMilliseconds;
        var changed = HubRegionResolver.SetFromCurrency(currency);
        var region = HubRegionResolver.CurrentRegion;
        Log.Info(
            $"[HubInit] currency resolved in {elapsed}ms: iso={currency} region={region} (was {startRegion}, changed={changed})"
        );
        if (!changed || region == startRegion)
            return;

        Log.Info($"[HubInit] region switched from {startRegion} to {region}, re-running auth and flags");
        await SignIn();
    }

    private static async Task SignIn()
    {
        await App.InitiateFlow(new HubAuthFlow());
        App.InitiateFlow(new HubUpdateAttributesFlow(FullInit: true)).Forget();
    }

    private static DeviceRegion? FindRegion()
    {
        try
        {
            return PlatformServices.Current.Device.LookUpRegion();
        }
        catch (Exception error)
        {
            Log.Warning($"[HubInit] the device's region is unknown: {error.Message}");
            return null;
        }
    }
}
