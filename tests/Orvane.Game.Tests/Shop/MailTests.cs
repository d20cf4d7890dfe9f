/*
 * Covers mails from arrival to claim, expiry and removal, the VIP cashback that comes by mail, and
 * the text form in which rewards are written. Mails are looked up through MailsRepository, while
 * their records live in the saved game data, so several tests restart the game to see what was
 * really stored. Payments are checked by noting a balance first and claiming more than once. The
 * last test turns reward texts into rewards and back with HubRewardParser.
 */
using Orvane.Game.Meta.Cashback;
using Orvane.Game.Meta.Mail;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player.Gains;
using Orvane.Game.Player.Icons;
using Orvane.Game.Player.Stats;
using Orvane.Game.UserData;

namespace Orvane.Game.Tests.Shop;

public sealed class MailTests
{
    [Fact]
    public void A_claim_with_a_reward_that_fails_pays_the_rest_once_and_stays_claimed()
    {
        using var game = TestGame.Start().ExpectError("[Mail] Failed to grant stat.CritChance:1 of gift");
        var gems = game.Player.Gems;
        // Of the six rewards just two pay, 5 gems and 3 VIP points. The stat fails while it is
        // granted, and the last three hold amounts that are not accepted: no number, below zero
        // and too large.
        var mail = game.ReceiveMail(
            new()
            {
                MailKey = "gift",
                Rewards = ["gems:5", "stat.CritChance:1", "vip_points:3", "gems:oops", "gems:-500", "vip_points:1e12"],
            }
        );
        var points = game.User.InAppsBoughtValueInRewarded.Value;

        // Without its icon, the stat's gain cannot be shown, and its grant fails half-way.
        var icons = game.Get<IconStyleConfig>().Styles;
        var place = icons.FindIndex(row => row.StatType == StatType.CritChance);
        var icon = icons[place];
        icons.RemoveAt(place);
        try
        {
            mail.Claim();
            // The failed stat must not leave the mail open: this second claim, and the one after
            // the restart, may not pay the gems and points again.
            mail.Claim();
        }
        finally
        {
            // The row goes back to its old place even if a claim throws, so the icon list is left
            // as it was found.
            icons.Insert(place, icon);
        }
        game.Restart();
        game.Get<MailsRepository>().GetByKey("gift")!.Claim();

        Assert.Equal(gems + 5, game.Player.Gems);
        Assert.Equal(points + 3, game.User.InAppsBoughtValueInRewarded.Value);
        Assert.False(game.Get<MailsRepository>().GetByKey("gift")!.CanClaim);
    }

    [Fact]
    public void A_mail_that_expired_unread_stops_lighting_the_badge_unless_it_waits_in_the_archive()
    {
        using var game = TestGame.Start().Run(1);
        Assert.False(game.IsShown("MailButton/Badge"));
        game.ReceiveMail(
            new()
            {
                MailKey = "gone",
                Description = "Gone",
                Gems = 5,
            }
        );
        game.Run(1);
        Assert.True(game.IsShown("MailButton/Badge"));

        // Two days take the mail past its expiry. The badge must go out although nobody read it,
        // and stay out after a restart.
        game.SkipTime(TimeSpan.FromDays(2)).Run(1);
        Assert.False(game.IsShown("MailButton/Badge"));
        Assert.False(game.Restart().Run(1).IsShown("MailButton/Badge"));

        // The same mail with ArchiveOnClaim stays within reach after it expires, so it goes on
        // lighting the badge until it is opened in the archive.
        game.ReceiveMail(
            new()
            {
                MailKey = "kept",
                Description = "Kept",
                Gems = 5,
                ArchiveOnClaim = true,
            }
        );
        game.SkipTime(TimeSpan.FromDays(2)).Run(1);
        Assert.True(game.IsShown("MailButton/Badge"));
        game.Click("MailButton").Click("Archive").Click(game.Find("Mails/Unread").Parent!);
        Assert.False(game.Click("Letter/Close").Run(1).IsShown("MailButton/Badge"));
    }

    [Fact]
    public void A_mail_stored_under_another_key_than_its_own_is_found_and_removed()
    {
        using var game = TestGame.Start();
        // The record is stored under one key and carries another in MailKey. Lookups must go by
        // MailKey, while removal has to find the key it is stored under.
        var record = game.Get<GameDataService>().Data.Mails.Items.Create("0f3c-guid");
        record.MailKey.Value = "1_2_0_compensation";
        game.Restart();
        var mails = game.Get<MailsRepository>();
        Assert.NotNull(mails.GetByKey("1_2_0_compensation"));

        Assert.True(mails.RemoveByKey("1_2_0_compensation"));
        game.Restart();

        Assert.Null(game.Get<MailsRepository>().GetByKey("1_2_0_compensation"));
        // An empty collection shows that the record itself is gone, and not just the repository's
        // way to it.
        Assert.Empty(game.Get<GameDataService>().Data.Mails.Items);
    }

    [Fact]
    public void A_vip_gets_a_share_of_the_days_stat_gains_by_mail_and_it_pays_once()
    {
        using var game = TestGame.Start().ReachVip(1);
        // The gain has to be granted after VIP 1 is reached and before the day passes, to count
        // towards that day's cashback.
        game.Get<PlayerRewardSystem>().GrantStatReward(new StatModifier { StatType = StatType.Health, Value = 900 });
        var health = game.Hero.FindStat(StatType.Health)!;
        game.SkipTime(TimeSpan.FromDays(1)).Run(1);

        var mail = Assert.Single(game.Get<MailsRepository>().Values, mail => mail.IsCashback);
        // The 900 alone give 45; the upper bound of 50 leaves room for 100 more Health gained
        // during the day.
        var share = mail.StatRewards.Single().Value;
        // A twentieth at VIP 1, of the 900 and of what the hero gained meanwhile.
        Assert.InRange(share, 45, 50);
        // Taken while the mail is still unclaimed, so the rise after the restart is the cashback
        // and nothing else.
        var before = health.Value;
        game.Click("MailButton").Click(game.Find("Mails/Unread").Parent!).Click("Letter/Claim");
        Assert.False(game.IsShown("Letter/Claim"));
        // The click has already paid, so this call must add nothing.
        mail.Claim();
        game.Restart();

        Assert.Equal(share, game.Hero.FindStat(StatType.Health)!.Value - before, 3);
        Assert.False(game.Get<MailsRepository>().GetByKey(mail.Key)!.CanClaim);
        // The gain kept under the cashback's own name equals one share, which rules out a second
        // payment.
        Assert.Equal(share, game.GainOf(StatType.Health, CashbackModel.ModifierName));
    }

    [Fact]
    public void Reward_texts_read_back_as_the_rewards_they_were_written_from_and_bad_ones_are_refused()
    {
        using var game = TestGame.Start();
        // In the table below, counts lose their fraction, so 2.9 chests become 2, while a stat
        // keeps its 12.5. 2147483647.5 is accepted because it is cut to the largest int. The
        // amount follows the last colon, which lets "eventcurrency.a:b:30" keep a colon in its
        // key. An item without a level reads as level 1, and its amount comes back as 1 even from
        // 9.
        var parser = HubRewardParser.Instance;
        (string Text, string Read)[] good =
        [
            ("gems:1e3", "gems:1000"),
            ("stat.health:12.5", "stat.Health:12.5"),
            ("chest.royal:2.9", "chest.royal:2"),
            ("vip_points:7.99", "vip_points:7"),
            ("chest.royal:2147483647.5", "chest.royal:2147483647"),
            ("item.moon_glaive:1", "item.moon_glaive.1:1"),
            ("item.moon_glaive.5:9", "item.moon_glaive.5:1"),
            ("levelpass.com.game.pass.1:1", "levelpass.com.game.pass.1:1"),
            ("eventcurrency.red_crystal:30", "eventcurrency.red_crystal:30"),
            ("eventcurrency.a:b:30", "eventcurrency.a:b:30"),
            ("event:15", "event:15"),
            ("noads:1", "noads:1"),
        ];
        foreach (var (text, read) in good)
            Assert.Equal(read, HubRewardParser.ToSkuString(parser.FromSkuString(text)));

        (string Text, Type Error, string Message)[] bad =
        [
            ("gems", typeof(ArgumentException), "Invalid SKU string format: gems"),
            ("gems:NaN", typeof(FormatException), "not a number"),
            ("gems:1e999", typeof(FormatException), "not a number"),
            ("gems:-500", typeof(FormatException), "below 0"),
            ("stat.Health:-1", typeof(FormatException), "below 0"),
            ("chest.royal:-2", typeof(FormatException), "below 0"),
            ("eventcurrency.red_crystal:-30", typeof(FormatException), "below 0"),
            ("vip_points:1e12", typeof(FormatException), "beyond the largest count"),
            ("event:2147483648", typeof(FormatException), "beyond the largest count"),
            ("stat.99:1", typeof(ArgumentException), "'99' was not found"),
            ("stat.Health,Damage:1", typeof(ArgumentException), "was not found"),
            ("gold:1", typeof(ArgumentException), "Unknown reward sku type: gold"),
            ("bundle:1", typeof(ArgumentNullException), ""),
            ("item.moon_glaive.x:1", typeof(FormatException), ""),
        ];
        // Assert.Throws wants the exact type, so a derived exception would not pass for its base.
        // "stat.99" and "stat.Health,Damage" are worth keeping, as .NET's own enum parsing would
        // accept a bare number or a list of names.
        foreach (var (text, error, message) in bad)
            Assert.Contains(message, Assert.Throws(error, () => parser.FromSkuString(text)).Message);

        // Bundles have no text form in either direction: "bundle:1" is refused above, and writing
        // one throws here.
        var thrown = Assert.Throws<ArgumentException>(() =>
            HubRewardParser.ToSkuString(new BundleReward { Rewards = [] })
        );
        Assert.Equal("Cannot convert reward to SKU: BundleReward", thrown.Message);
    }
}
