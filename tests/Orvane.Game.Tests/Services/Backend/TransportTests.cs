/*
 * Tests how the HTTP client retries, signs in again and reads odd bodies. Each test signs in
 * first, queues answers for one path and then starts calls, while Outcome keeps the game running
 * until they finish.
 */
using System.Text.Json;
using Orvane.Game.Services.Backend;
using Orvane.Testing;

namespace Orvane.Game.Tests.Services.Backend;

public sealed class TransportTests : BackendTest
{
    private const string Info = "/api/user/info";

    /// <summary>
    /// Once the scripted statuses run out the server answers 200, so 500 and 503 succeed on the
    /// third attempt. A 404 is not repeated, and three 401s cause two logins, as the last attempt
    /// gives up.
    /// </summary>
    [Theory]
    [InlineData(new[] { 404 }, 1, 0, 404)]
    [InlineData(new[] { 500, 503 }, 3, 0, null)]
    [InlineData(new[] { 500, 500, 500 }, 3, 0, 500)]
    [InlineData(new[] { 401 }, 2, 1, null)]
    [InlineData(new[] { 401, 401, 401 }, 3, 2, 401)]
    [InlineData(new[] { 0 }, 2, 0, null)]
    public void A_call_is_tried_at_most_three_times_and_logs_in_again_on_401(
        int[] statuses,
        int attempts,
        int logins,
        int? failure
    )
    {
        using var game = StartSignedIn();
        Server.Next("/api/user/id", [.. statuses.Select(status => (status, ""))]);

        var error = Outcome(game, HubApi.User.GetId());

        Assert.Equal(failure, (error as HubApiException)?.StatusCode);
        Assert.Equal(attempts, Server.HeardAt("/api/user/id").Count);
        // The extra one is the login made by StartSignedIn.
        Assert.Equal(1 + logins, Server.HeardAt(Login).Count);
        Assert.All(Server.HeardAt(Login), login => Assert.Null(login.Headers["Authorization"]));
    }

    [Fact]
    public void Nulls_give_an_empty_record_while_garbage_and_huge_bodies_fail_only_the_call()
    {
        using var game = StartSignedIn();
        var huge = (200, new string(' ', 4_000_000));
        // The huge body is queued three times because that failure is retried, whereas the garbage
        // uses up one answer.
        Server.Next(Info, (200, "null"), (200, ""), (200, "<html>"), huge, huge, huge);

        Assert.Null(Outcome(game, HubApi.User.GetInfo()));
        Assert.Null(Outcome(game, HubApi.User.GetInfo()));
        Assert.IsType<JsonException>(Outcome(game, HubApi.User.GetInfo()));
        Assert.Equal(0, Assert.IsType<HubApiException>(Outcome(game, HubApi.User.GetInfo())).StatusCode);
    }

    private static Exception? Outcome(TestGame game, Task call)
    {
        // Steps the game instead of blocking on the task, which needs frames to progress. The
        // result is null when the call succeeded.
        PlayUntil(game, () => call.IsCompleted);
        return call.Exception?.InnerException;
    }
}
