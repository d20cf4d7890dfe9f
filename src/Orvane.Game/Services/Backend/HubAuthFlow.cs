/*
 * Signs the player in to the backend as a guest. Execute makes sure that a guest id exists and
 * stops there when offline; otherwise SignIn authenticates with that id and brings the backend's
 * name for the user in line with the local user id. HubInitFlowRunner starts this flow, and starts
 * it again after a change of region.
 */
using Orvane.Game.Analytics;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Analytics.Reports;
using Orvane.Game.Player;

namespace Orvane.Game.Services.Backend;

/// <summary>Gives the player a guest identity, logs in with it, and names the profile after the local user id.</summary>
public readonly struct HubAuthFlow : IFlow;

public sealed class HubAuthFlowRunner : IFlowRunner<HubAuthFlow>
{
    [Inject]
    private PlayerModel player = null!;

    [Inject]
    private IAnalyticsWrapper analytics = null!;

    [Inject]
    private UserModel user = null!;

    public async Task Execute(HubAuthFlow flow)
    {
        // Comes before SignIn because Authenticate sends this id.
        HubApi.GuestDeviceId = EnsureGuestId();
        if (!HubApi.IsOnline)
            return;
        try
        {
            await SignIn();
        }
        catch (Exception error)
        {
            // The error ends here, so HubInitFlowRunner goes on to its attribute update even after
            // a failed login.
            Log.Error(error);
            Log.Error("[HubAuthFlow] Authentication failed");
        }
    }

    private string EnsureGuestId()
    {
        if (player.Data.HubGuestId.Value is { Length: > 0 } known)
            return known;

        // A credential, so it must not come from the game's seeded dice.
        var guestId = Guid.NewGuid().ToString();
        player.Data.HubGuestId.Value = guestId;
        analytics.Send(new HubGuestIdGeneratedEvent(guestId));
        return guestId;
    }

    private async Task SignIn()
    {
        var (isNewUser, userId) = await HubApi.Authenticate();
        if (isNewUser)
            analytics.Send(new HubUserIdReceivedEvent(userId));

        var localName = user.UserId.Value;
        var info = await HubApi.User.GetInfo();
        // An empty answer leaves the name null, which differs from a local id and so leads to a
        // rename.
        if (info.name != localName)
            await HubApi.User.ChangeName(new HubApi.ChangeNameRequest { name = localName });
    }
}
