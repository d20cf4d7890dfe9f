/*
 * Follows a backend reward from the server's answer to a mail, to gems and back to the server as
 * an acknowledgement. The server keeps offering the same reward throughout, even after it is
 * claimed and the game restarted, so paying only once depends on the game's own saved state.
 */
using Orvane.Game.Meta.Mail;
using Orvane.Game.Player;
using Orvane.Game.UserData;
using Orvane.Testing;

namespace Orvane.Game.Tests.Services.Backend;

public sealed class BackendRewardTests : BackendTest
{
    private const string Fetch = "/api/rewards/get-all-unclaimed";
    private const string Acknowledge = "/api/rewards/set-claimed";
    /// <summary>
    /// Null entries and a reward without items surround one real reward. Its bundles nest two
    /// levels deep and are flattened to 5, 20.5 and 100 gems.
    /// </summary>
    private const string Gift = """
        {"rewards":[null, {"items":[]}, {"rewardId":"r1","reason":"Sorry","items":[
          {"sku":"gems","quantity":5}, null,
          {"sku":"bundle","quantity":1,"nestedItems":[
            {"sku":"gems","quantity":20.5}, {"sku":"bundle","nestedItems":[{"sku":"gems","quantity":100}]}]}]}]}
        """;

    [Fact]
    public void A_reward_arrives_as_one_mail_pays_once_and_is_acknowledged_only_after_it_is_saved()
    {
        using var game = StartSignedIn();
        var gems = game.Get<PlayerModel>().Gems;
        Server.Always("/api/user/status", """{"hasUnclaimedRewards":true}""");
        Server.Always(Fetch, Gift);
        // Three fetches bring the same reward repeatedly, yet it must become a single mail.
        PlayUntil(game, () => Server.HeardAt(Fetch).Count >= 3);

        var mail = Assert.Single(game.Get<MailsRepository>().Values, mail => mail.Key.StartsWith("hub_reward_"));
        Assert.Equal(["gems:5", "gems:20.5", "gems:100"], mail.Data.Rewards);
        Assert.Empty(Server.HeardAt(Acknowledge));

        var isSaved = false;
        // Records whether the mail was already claimed when a save began.
        game.Get<GameDataService>().OnBeforeSave += () => isSaved |= mail.IsClaimed;

        // With game time standing still there is no autosave, and no further refresh.
        Clock.Scale = 0;
        mail.Claim();
        mail.Claim();
        PlayUntil(game, () => Server.HeardAt(Acknowledge).Count > 0);
        Assert.True(isSaved);
        Assert.Equal("""{"rewardId":"r1"}""", Server.HeardAt(Acknowledge)[0].Body);

        game.Restart();
        // Counted after the restart, so the two further fetches come from the reloaded game.
        var fetches = Server.HeardAt(Fetch).Count;
        PlayUntil(game, () => Server.HeardAt(Fetch).Count >= fetches + 2);
        Assert.False(game.Get<MailsRepository>().GetByKey("hub_reward_r1")!.CanClaim);
        Assert.Equal(gems + 125.5, game.Get<PlayerModel>().Gems);
    }
}
