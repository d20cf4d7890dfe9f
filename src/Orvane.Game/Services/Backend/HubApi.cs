using System.Text;
using Orvane.Engine.Storage;
using Orvane.Game.Configuration;

namespace Orvane.Game.Services.Backend;

/// <summary>The client of the game's backend. This part is the transport: requests, retries and the guest login.</summary>
public static partial class HubApi
{
    /// <summary>The waits before the second and the third attempt of a call. There is no fourth.</summary>
    private static readonly int[] RetryDelaysMs = [0, 250];

    public static bool IsOnline => AppSettings.Current.Backend.OfflineReason is null;

    /// <summary>Whether calls make sense: there is a host, and an identity to log in with.</summary>
    public static bool CanSignIn => !string.IsNullOrEmpty(GuestDeviceId) && IsOnline;

    /// <summary>The backend's id of this user, from the last successful login.</summary>
    public static string? UserId => Connection.UserId;

    /// <summary>The login's only credential. Never log it.</summary>
    public static string? GuestDeviceId
    {
        get => Connection.GuestDeviceId;
        set => Connection.GuestDeviceId = value;
    }

    private static HubConnection Connection => PerRun<HubConnection>.Value;

    public static bool IsUnauthorizedError(long code) => code == 401;

    public static bool IsClientError(long code) => code is >= 400 and < 500;

    public static string GetBaseUrl() => HubRegionResolver.GetBaseUrl(HubRegionResolver.CurrentRegion).TrimEnd('/');

    public static async Task<(bool IsNewUser, string? UserId)> Authenticate()
    {
        Connection.AccessToken = null;
        var answer = await Auth.GuestLogin(new AuthGuestRequest { deviceId = GuestDeviceId });

        // The token goes into a header as it is, where a line break would start another header.
        if (answer.accessToken is not { Length: > 0 } token || token.AsSpan().ContainsAnyExceptInRange('!', '~'))
            throw new HubApiException("The login answer holds no usable token", 0, null);
        Connection.AccessToken = token;
        Connection.UserId = answer.userId;
        return (answer.isNewUser, answer.userId);
    }

    public static Task SendPost(string endpoint, string? json = null, bool reAuthOnUnauthorized = true) =>
        Send(() => CreatePost(endpoint, json), reAuthOnUnauthorized);

    public static async Task<T> SendPost<T>(string endpoint, string? json = null, bool reAuthOnUnauthorized = true)
        where T : new()
    {
        var body = await Send(() => CreatePost(endpoint, json), reAuthOnUnauthorized);
        return body.Length == 0 ? new T() : await Task.Run(() => Json.Read<T>(body)) ?? new T();
    }

    public static Task<string> SendGetRaw(string endpoint, bool reAuthOnUnauthorized = true) =>
        Send(() => CreateGet(endpoint), reAuthOnUnauthorized);

    public static HttpRequestMessage CreateGet(string endpoint) => CreateRequest(HttpMethod.Get, endpoint);

    public static HttpRequestMessage CreatePost(string endpoint, string? json = null)
    {
        var request = CreateRequest(HttpMethod.Post, endpoint);
        if (json is not null)
        {
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(json));
            request.Content.Headers.ContentType = new("application/json");
        }
        return request;
    }

    public static void ApplyProxyHeaders(HttpRequestMessage request)
    {
        if (!HubRegionResolver.IsProxy(HubRegionResolver.CurrentRegion))
            return;

        // Validation would quote a malformed secret in its error.
        request.Headers.TryAddWithoutValidation("X-OV-Upstream", HubRegionResolver.GetUpstreamHostname());
        request.Headers.TryAddWithoutValidation("X-OV-Auth", AppSettings.Current.Backend.ProxyToken);
    }

    private static HttpRequestMessage CreateRequest(HttpMethod method, string endpoint)
    {
        if (AppSettings.Current.Backend.OfflineReason is { } reason)
            throw new InvalidOperationException($"The game is offline: {reason}.");

        var request = new HttpRequestMessage(method, GetBaseUrl() + endpoint);
        if (Connection.AccessToken is { } token)
            request.Headers.TryAddWithoutValidation("Authorization", $"Bearer {token}");
        ApplyProxyHeaders(request);
        return request;
    }

    private static async Task<string> Send(Func<HttpRequestMessage> createRequest, bool reAuthOnUnauthorized)
    {
        for (var attempt = 0; ; attempt++)
        {
            var mayRetry = attempt < RetryDelaysMs.Length;
            try
            {
                using var request = createRequest();
                return await Connection.Send(request);
            }
            catch (HubApiException error) when (mayRetry && error.IsUnauthorized && reAuthOnUnauthorized)
            {
                await Authenticate();
            }
            catch (HubApiException error) when (mayRetry && !IsClientError(error.StatusCode))
            {
                // The server or the network may do better next time.
            }
            await Wait.Seconds(RetryDelaysMs[attempt] / 1000.0);
        }
    }
}
