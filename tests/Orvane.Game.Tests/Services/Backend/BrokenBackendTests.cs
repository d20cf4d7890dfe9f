/*
 * Checks that a silent or nonsensical backend harms neither the frame rate nor the save. The
 * server is given hanging calls or malformed rewards, the game plays on, and the tests then look
 * at the frames passed, the mails and the gems.
 */
using Orvane.Game.Meta.Mail;
using Orvane.Game.Player;
using Orvane.Game.UserData;

namespace Orvane.Game.Tests.Services.Backend;

public sealed class BrokenBackendTests : BackendTest
{
    private const string Status = "/api/user/status";
    private const string Fetch = "/api/rewards/get-all-unclaimed";

    [Fact]
    public void A_hanging_backend_never_holds_up_a_frame()
    {
        using var game = StartSignedIn();
        Server.Next(Status, (0, ""), (0, ""), (0, ""));
        var frames = 0;
        // PlayUntil checks the condition once before each frame, so the counter follows the
        // frames. A third request can only come after the first two were given up.
        PlayUntil(
            game,
            () =>
            {
                frames++;
                return Server.HeardAt(Status).Count >= 3;
            }
        );

        // Each of the first two attempts waited out its time-out while the game went on.
        Assert.True(frames > 200, $"Only {frames} frames passed while the backend hung.");
    }

    /// <summary>
    /// A null text means the answer cannot be parsed and no mail is made. An empty one expects a
    /// mail whose rewards are not compared, and any other is the mail's only reward.
    /// </summary>
    [Theory]
    [InlineData("""{"rewards":[{"rewardId":"n","reason":null,"items":null}, {"rewardId":null}, null]}""", "")]
    [InlineData(
        """{"rewards":[{"rewardId":"w","items":[{"sku":"dragon.egg","quantity":5}, {"sku":null}]}]}""",
        "dragon.egg:5"
    )]
    [InlineData("""{"rewards":{"rewardId":"x"}}""", null)]
    [InlineData("<html>", null)]
    public void Rewards_that_make_no_sense_leave_the_save_whole(string answer, string? firstText)
    {
        using var game = StartSignedIn();
        var gems = game.Get<PlayerModel>().Gems;
        Server.Always(Status, """{"hasUnclaimedRewards":true}""");
        Server.Always(Fetch, answer);
        if (firstText is null)
            game.ExpectError("JsonException");
        PlayUntil(game, () => Server.HeardAt(Fetch).Count >= 2);

        foreach (var mail in game.Get<MailsRepository>().Values.Where(mail => mail.Key.StartsWith("hub_reward_")))
            mail.Claim();
        // After the restart the checks see what was really saved, and the unknown item must have
        // paid no gems.
        game.Run(1).Restart();

        var mails = game.Get<MailsRepository>().Values.Where(mail => mail.Key.StartsWith("hub_reward_")).ToList();
        Assert.Equal(firstText is null ? 0 : 1, mails.Count);
        if (firstText is { Length: > 0 })
            Assert.Equal([firstText], mails[0].Data.Rewards);
        Assert.Equal(gems, game.Get<PlayerModel>().Gems);
        Assert.True(game.Get<GameDataService>().ForceSave());
    }
}
