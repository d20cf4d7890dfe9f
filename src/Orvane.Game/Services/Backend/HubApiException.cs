namespace Orvane.Game.Services.Backend;

/// <summary>The backend refused a call, or (status 0) no usable answer arrived.</summary>
public sealed class HubApiException(string message, long statusCode, Exception? inner)
    : Exception($"[{statusCode}] {message}", inner)
{
    public long StatusCode => statusCode;
    public bool IsUnauthorized => HubApi.IsUnauthorizedError(statusCode);
}
