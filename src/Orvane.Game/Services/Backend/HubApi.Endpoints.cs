/*
 * Maps the backend's endpoints to calls, grouped by area. Each method turns its request, if it has
 * one, into JSON and leaves headers, retries and reading the answer to SendPost or SendGetRaw. A
 * call made while the game is offline fails with an InvalidOperationException.
 */
using Orvane.Engine.Storage;

namespace Orvane.Game.Services.Backend;

public static partial class HubApi
{
    public static class Auth
    {
        /// <summary>
        /// Authenticate itself makes this call, so logging in again on a 401 would make it call
        /// itself; here a 401 is thrown at once.
        /// </summary>
        public static Task<AuthGuestResponse> GuestLogin(AuthGuestRequest request) =>
            SendPost<AuthGuestResponse>("/api/auth/guest", Json.Write(request), reAuthOnUnauthorized: false);
    }

    public static class User
    {
        public static Task GetId() => SendPost("/api/user/id");

        public static Task<UserStatusResponse> GetStatus() => SendPost<UserStatusResponse>("/api/user/status");

        public static Task<UserInfoResponse> GetInfo() => SendPost<UserInfoResponse>("/api/user/info");

        public static Task ChangeName(ChangeNameRequest request) =>
            SendPost("/api/user/change-name", Json.Write(request));

        public static Task UpdateAttributes(UpdateAttributesRequest request) =>
            SendPost("/api/user/update-attributes", Json.Write(request));
    }

    public static class Rewards
    {
        public static Task<RewardGetAllUnclaimedResponse> GetAllUnclaimed() =>
            SendPost<RewardGetAllUnclaimedResponse>("/api/rewards/get-all-unclaimed");

        /// <summary>
        /// HubCheckAndClaimRewardsFlowRunner saves the game before this call, since the backend
        /// forgets a reported reward.
        /// </summary>
        public static Task SetClaimed(RewardSetClaimedRequest request) =>
            SendPost("/api/rewards/set-claimed", Json.Write(request));

        public static Task CreateTest() => SendPost("/api/rewards/create-test");
    }

    public static class ABTests
    {
        public static Task<string> Get() => SendGetRaw("/api/ab-tests/get");
    }

    public static class Flags
    {
        public static Task<string> Get() => SendGetRaw("/api/flags/get");
    }
}
