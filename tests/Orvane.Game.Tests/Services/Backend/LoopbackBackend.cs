/*
 * Answers the game's HTTP calls on a loopback port and records them for the tests. The constructor
 * starts a background loop that hands each request to Answer, which picks a scripted answer, else
 * the path's usual one, else an empty JSON object. Tests script and read from their own thread
 * while requests are handled on others, so the shared state is in concurrent collections.
 */
using System.Collections.Concurrent;
using System.Collections.Specialized;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Orvane.Game.Tests.Services.Backend;

public sealed record HeardRequest(string Method, string Path, NameValueCollection Headers, string Body);

/// <summary>A real HTTP server on loopback that plays the backend. Status 0 in an answer leaves the call hanging.</summary>
public sealed class LoopbackBackend : IDisposable
{
    public const string Token = "secret-token";

    private readonly HttpListener listener = new();
    private readonly ConcurrentQueue<HeardRequest> heard = new();
    private readonly ConcurrentDictionary<string, ConcurrentQueue<(int Status, string Body)>> scripts = new();
    private readonly ConcurrentDictionary<string, string> usualAnswers = new();

    public LoopbackBackend()
    {
        Url = UnusedUrl();
        // Set before listening starts, so that even the first login receives the token.
        Always("/api/auth/guest", $$"""{"userId":"u-1","accessToken":"{{Token}}","isNewUser":true}""");
        listener.Prefixes.Add(Url);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public string Url { get; }
    public IReadOnlyList<HeardRequest> Heard => [.. heard];

    public static string UnusedUrl()
    {
        // Port 0 lets the system choose a free port. The probe is closed on return, so nothing
        // listens there until a server is started on it.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return $"http://{probe.LocalEndpoint}/";
    }

    public List<HeardRequest> HeardAt(string path) => [.. heard.Where(request => request.Path == path)];

    public void Always(string path, string body) => usualAnswers[path] = body;

    /// <summary>Gives these answers to the next calls of a path, and the usual one afterwards.</summary>
    public void Next(string path, params (int Status, string Body)[] answers) => scripts[path] = new(answers);

    /// <summary>
    /// Aborting makes the pending wait for a request fail, which ends the Serve loop.
    /// </summary>
    public void Dispose() => listener.Abort();

    private async Task Serve()
    {
        // Answers are not awaited, so a slow request does not hold up the next one.
        while (listener.IsListening)
            _ = Answer(await listener.GetContextAsync());
    }

    private async Task Answer(HttpListenerContext context)
    {
        var (request, response) = (context.Request, context.Response);
        var path = request.Url!.AbsolutePath;
        using var reader = new StreamReader(request.InputStream);
        var sent = await reader.ReadToEndAsync();
        var (status, body) =
            scripts.TryGetValue(path, out var script) && script.TryDequeue(out var scripted)
                ? scripted
                : (200, usualAnswers.GetValueOrDefault(path, "{}"));
        // Recorded before the answer is sent, so hanging calls are counted too. A test that sees a
        // request here cannot assume the game has its answer yet.
        heard.Enqueue(new HeardRequest(request.HttpMethod, path, request.Headers, sent));
        if (status == 0)
            return;

        response.StatusCode = status;
        await response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes(body));
        response.Close();
    }
}
