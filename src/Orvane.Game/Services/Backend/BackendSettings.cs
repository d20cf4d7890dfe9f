namespace Orvane.Game.Services.Backend;

/// <summary>Where the backend is. With no <see cref="BaseUrl"/> the game is offline.</summary>
public sealed record BackendSettings
{
    public string BaseUrl { get; init; } = "";

    /// <summary>The regional proxy. Without one, every region talks to the direct host.</summary>
    public string ProxyBaseUrl { get; init; } = "";

    public string ProxyToken { get; init; } = "";

    /// <summary>Why nothing may be sent, or null when the backend can be used.</summary>
    public string? OfflineReason =>
        BaseUrl.Length == 0 ? "no backend host is set"
        : !IsSafe(BaseUrl) || (ProxyBaseUrl.Length > 0 && !IsSafe(ProxyBaseUrl))
            ? "a backend host must be an https address, except on loopback"
        : null;

    private static bool IsSafe(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));
}
