/*
 * Gives backend tests a loopback server of their own and a game configured to talk to it. A test
 * scripts the server, starts the game with Prepare or StartSignedIn, and then advances it with
 * PlayUntil until the server has heard what it waits for. The test framework creates one instance
 * per test case, so ports and recorded requests are not shared.
 */
using System.Diagnostics;
using Orvane.Game.Configuration;
using Orvane.Game.Services.Backend;
using Orvane.Platform;
using Orvane.Platform.Attribution;
using Orvane.Platform.Devices;
using Orvane.Testing;

namespace Orvane.Game.Tests.Services.Backend;

/// <summary>The real game talking to a <see cref="LoopbackBackend"/> through the real client.</summary>
public abstract class BackendTest : IDisposable
{
    protected const string Login = "/api/auth/guest";
    protected const string Upload = "/api/user/update-attributes";

    protected LoopbackBackend Server { get; } = new();

    public void Dispose()
    {
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Plays on while the network takes its real time.</summary>
    protected static void PlayUntil(TestGame game, Func<bool> condition)
    {
        // The limit is wall-clock time, as game time may be stopped. The short sleep between
        // frames gives the server's threads and the sockets time to work.
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), "The backend never got that far.");
            game.Step();
            Thread.Sleep(3);
        }
    }

    /// <param name="currency">Null makes the device's region look-up fail.</param>
    protected TestGame Prepare(BackendSettings? backend = null, string? currency = "EUR", string attributionId = "") =>
        TestGame.Prepare(options =>
            options with
            {
                Settings = new AppSettings { Backend = backend ?? new() { BaseUrl = Server.Url } },
                Platform = new PlatformServices
                {
                    Device = new DeviceIn(currency),
                    Attribution = new LocalAttribution { DeviceId = attributionId },
                },
            }
        );

    protected TestGame StartSignedIn()
    {
        var game = Prepare().Launch();
        // The upload follows the login, so hearing it means that the sign-in is over.
        PlayUntil(game, () => Server.HeardAt(Upload).Count > 0);
        return game;
    }

    private sealed class DeviceIn(string? currency) : LocalDevice
    {
        public override DeviceRegion LookUpRegion() => new("XX", currency ?? throw new ArgumentException("no region"));
    }
}
