/*
 * Tests signing in as a guest and what follows: renaming, uploading attributes, moving to a proxy
 * and carrying on without a backend. Most tests launch a game against the loopback server, wait
 * for a number of uploads and then inspect the recorded bodies and headers. Several also search
 * the game's log for ids and tokens that must not appear in it.
 */
using Orvane.Engine.Storage;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Player;
using Orvane.Game.Services.Backend;
using Orvane.Testing;

namespace Orvane.Game.Tests.Services.Backend;

public sealed class SignInTests : BackendTest
{
    private const string Rename = "/api/user/change-name";

    [Fact]
    public void The_guest_signs_in_under_one_identity_that_never_reaches_the_log()
    {
        using var game = StartSignedIn();
        var (guestId, name) = (GuestId(game), game.Get<UserModel>().UserId.Value);
        // The first run gets no name from the server and sends its own. From now on the server
        // reports that same name, so the restarted game must not rename again.
        Server.Always("/api/user/info", $$"""{"name":"{{name}}"}""");
        game.Restart();
        PlayUntil(game, () => Server.HeardAt(Upload).Count == 2);

        // Covers the logins of both runs, which shows that the guest id survives the restart.
        Assert.All(Server.HeardAt(Login), login => Assert.Equal($$"""{"deviceId":"{{guestId}}"}""", login.Body));
        var rename = Assert.Single(Server.HeardAt(Rename));
        Assert.Equal($$"""{"name":"{{name}}"}""", rename.Body);
        Assert.Equal("application/json", rename.Headers["Content-Type"]);
        Assert.Equal($"Bearer {LoopbackBackend.Token}", rename.Headers["Authorization"]);
        Assert.Null(Server.HeardAt("/api/user/info")[0].Headers["Content-Type"]);
        Assert.All(Server.Heard, request => Assert.Null(request.Headers["X-OV-Auth"]));
        AssertNotLogged(game, guestId, LoopbackBackend.Token);
    }

    [Fact]
    public void A_new_attribution_id_is_uploaded_after_the_other_attributes()
    {
        using var game = Prepare(attributionId: "campaign-7").Launch();
        // The first upload goes out without waiting for the attribution id; the second one carries
        // it.
        PlayUntil(game, () => Server.HeardAt(Upload).Count == 2);
        Assert.Equal(
            """{"gameBundleID":"orvane","gameVersion":"1.0.0","installerName":"","attributionID":"campaign-7","analyticsID":"","level":1,"playtime":0,"rewardedWatchTimes":0}""",
            Server.HeardAt(Upload)[1].Body
        );
    }

    [Fact]
    public void Roubles_move_the_player_to_the_proxy_for_good()
    {
        using var proxy = new LoopbackBackend();
        var settings = new BackendSettings
        {
            BaseUrl = Server.Url,
            ProxyBaseUrl = proxy.Url,
            ProxyToken = "proxy-key",
        };
        using var game = Prepare(settings, currency: "rub").Launch();
        PlayUntil(game, () => proxy.HeardAt(Upload).Count == 1);
        // The region is saved, so the restarted game goes straight to the proxy. The main server
        // therefore hears only the login of the first run, made before the move.
        game.Restart();
        PlayUntil(game, () => proxy.HeardAt(Upload).Count == 2);

        Assert.Single(Server.HeardAt(Login));
        Assert.Equal("Russia", Preferences.GetString("hub.region"));
        // Every proxied request names the host it is meant for, without scheme or port, and
        // carries the proxy's key.
        Assert.All(
            proxy.Heard,
            request =>
                Assert.Equal(
                    ("127.0.0.1", "proxy-key"),
                    (request.Headers["X-OV-Upstream"], request.Headers["X-OV-Auth"])
                )
        );
        AssertNotLogged(game, "proxy-key");
    }

    [Fact]
    public void A_failing_region_look_up_does_not_stop_the_sign_in()
    {
        using var game = Prepare(currency: null).Launch();
        // The look-up throws for a null currency, but login and upload still take place.
        PlayUntil(game, () => Server.HeardAt(Upload).Count == 1);
        Assert.Equal("u-1", HubApi.UserId);
    }

    /// <summary>
    /// An empty host and plain HTTP to a remote host both leave the client offline. Plain HTTP to
    /// loopback is accepted, as the other tests rely on it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("http://backend.example/")]
    public void Without_a_safe_host_the_game_is_offline_but_still_has_a_guest_id(string host)
    {
        using var game = Prepare(new BackendSettings { BaseUrl = host }).Launch().Run(11);
        Assert.True(Guid.TryParse(GuestId(game), out _));
        Assert.Contains("offline", Assert.Single(game.Log, entry => entry.Message.StartsWith("[Hub")).Message);
        // Offline, building a request already throws, so nothing can be sent by mistake.
        Assert.Throws<InvalidOperationException>(() => HubApi.CreatePost("/api/user/id"));
    }

    [Fact]
    public void A_backend_that_is_down_costs_log_lines_and_nothing_else()
    {
        // Nothing listens at this address, so connections fail at once and no time-out has to
        // pass.
        using var game = Prepare(new BackendSettings { BaseUrl = LoopbackBackend.UnusedUrl() });
        game.ExpectError("Authentication failed").ExpectError("[0] ConnectionError").Launch();
        PlayUntil(game, () => game.Log.Count(entry => entry.Exception is HubApiException) == 2);
        AssertNotLogged(game, GuestId(game));
    }

    [Fact]
    public void A_token_that_would_forge_headers_is_refused()
    {
        // The JSON escapes decode to a real line break, which in a header value would begin a
        // second header.
        Server.Always(Login, """{"accessToken":"abc\r\nX-Forged: 1"}""");
        using var game = Prepare().ExpectError("Authentication failed").ExpectError("no usable token").Launch();
        // The game goes on to upload without a token, so no request may carry an Authorization
        // header.
        PlayUntil(game, () => Server.HeardAt(Upload).Count == 1);
        Assert.All(Server.Heard, request => Assert.Null(request.Headers["Authorization"]));
    }

    private static string GuestId(TestGame game) => game.Get<PlayerModel>().Data.HubGuestId.Value!;

    /// <summary>
    /// Searches the full text of each log entry for every one of the given values.
    /// </summary>
    private static void AssertNotLogged(TestGame game, params string[] secrets) =>
        Assert.DoesNotContain(game.Log, entry => secrets.Any(entry.ToString().Contains));
}
