/*
 * Uploads a snapshot of the app, the device ids and the player's progress, and hands the caller
 * the task of that upload. With FullInit it also looks up the attribution id in the background; an
 * id that differs from the stored one is saved, and the flow runs a second time without FullInit,
 * so the chain ends there.
 */
using Orvane.Engine.Storage;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Player;

namespace Orvane.Game.Services.Backend;

/// <summary>Uploads the user's attributes. With <paramref name="FullInit"/>, again if a new attribution id turns up.</summary>
public readonly record struct HubUpdateAttributesFlow(bool FullInit) : IFlow;

public sealed class HubUpdateAttributesFlowRunner : IFlowRunner<HubUpdateAttributesFlow>
{
    private const string AttributionIdKey = "hub-attribution-id";

    [Inject]
    private UserModel user = null!;

    [Inject]
    private PlayerModel player = null!;

    private static string StoredAttributionId
    {
        get => Preferences.GetString(AttributionIdKey);
        set => Preferences.SetString(AttributionIdKey, value);
    }

    public Task Execute(HubUpdateAttributesFlow flow)
    {
        var platform = PlatformServices.Current;
        // Starts at once with the id known from earlier, so a slow attribution lookup doesn't hold
        // it up.
        var upload = HubApi.User.UpdateAttributes(
            new HubApi.UpdateAttributesRequest
            {
                gameBundleID = platform.Device.Info.AppId,
                gameVersion = platform.Device.Info.AppVersion,
                installerName = platform.Device.Info.Installer,
                attributionID = StoredAttributionId,
                analyticsID = platform.Analytics.DeviceId,
                level = player.LastUnlockedLocation.Number,
                playtime = user.Minutes.Value,
                rewardedWatchTimes = user.RewardedWatchTimes.Value,
            }
        );
        if (flow.FullInit)
            FollowAttributionId(upload).Forget();
        return upload;
    }

    private static async Task FollowAttributionId(Task firstUpload)
    {
        var id = await PlatformServices.Current.Attribution.GetDeviceId();
        // An empty id offers nothing to send, and an id equal to the stored one needs no second
        // upload.
        if (id.Length == 0 || id == StoredAttributionId)
            return;
        // Must be stored before the flow runs again, because Execute takes the id from the
        // preferences.
        StoredAttributionId = id;

        // The first upload carries the old id, so it must not be the one that lands last.
        await Wait.Until(() => firstUpload.IsCompleted);
        // IsCompleted is also true for a failed or cancelled upload, so the new id is sent even
        // then.
        await App.InitiateFlow(new HubUpdateAttributesFlow(FullInit: false));
    }
}
