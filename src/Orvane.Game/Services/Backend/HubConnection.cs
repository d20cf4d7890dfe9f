using System.Text;
using Orvane.Game.Hosting;

namespace Orvane.Game.Services.Backend;

/// <summary>The HTTP client and the login state of one run.</summary>
internal sealed class HubConnection
{
    private const int LargestAnswer = 256 * 1024;

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(2);

    private readonly Lazy<HttpClient> client;

    public HubConnection()
    {
        var handler = Runtime.Current.Find<GameOptions>()?.Http;
        var lifetime = Runtime.Current.Lifetime;
        client = new Lazy<HttpClient>(() => CreateClient(handler));
        lifetime.OnEnd(() =>
        {
            if (client.IsValueCreated)
                client.Value.Dispose();
        });
    }

    public string? UserId { get; set; }
    public string? GuestDeviceId { get; set; }
    public string? AccessToken { get; set; }

    /// <summary>Sends one request and returns the body. All of it, warming up the client too, stays off the main thread.</summary>
    /// <exception cref="HubApiException">No answer came, or it was not a success.</exception>
    public Task<string> Send(HttpRequestMessage request) => Task.Run(() => Exchange(request));

    private async Task<string> Exchange(HttpRequestMessage request)
    {
        try
        {
            using var answer = await client.Value.SendAsync(request);

            // The status line's own wording is the server's to choose, so it stays out of the log.
            return answer.IsSuccessStatusCode
                ? Encoding.UTF8.GetString(await answer.Content.ReadAsByteArrayAsync())
                : throw new HubApiException(answer.StatusCode.ToString(), (long)answer.StatusCode, null);
        }
        catch (HttpRequestException error)
        {
            throw new HubApiException(error.HttpRequestError.ToString(), 0, error);
        }
        catch (OperationCanceledException error)
        {
            throw new HubApiException("Request timeout", 0, error);
        }
    }

    // A redirect would carry the proxy token to a host that the settings do not name.
    private static HttpClient CreateClient(HttpMessageHandler? handler) =>
        new(handler ?? new SocketsHttpHandler { AllowAutoRedirect = false }, disposeHandler: handler is null)
        {
            Timeout = Timeout,
            MaxResponseContentBufferSize = LargestAnswer,
        };
}
