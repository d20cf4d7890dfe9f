/*
 * Goes through the level pass, the VIP club and the mailbox once in each language and photographs
 * their screens along the way. All the tours act on one game and one window in a fixed order, so
 * each starts from the state that the one before it left, and has to close its popup for the next
 * to reach its buttons. Most pictures go through one helper, which lets the screen settle, takes
 * the shot and checks that the named screen is readable.
 */
using Orvane.Engine.Input;
using Orvane.Engine.Localisation;
using Orvane.Game.Meta.LevelPass;
using Orvane.Game.Player;
using Orvane.Game.Player.Gains;
using Orvane.Game.Player.Stats;
using Orvane.Game.Services.Cheats;

namespace Orvane.Desktop.Tests;

public sealed class LoyaltyPictureTests
{
    [LinuxTheory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_pass_the_vip_club_and_the_mailbox_are_drawn(string locale)
    {
        var suffix = $"_{locale}";
        using var game = TestGame.Start();
        using var window = new TestWindow();
        // The locale is static and so shared by the whole process, which is why it is set for
        // English too and not left to whatever ran before.
        Texts.Locale = locale;
        game.Get<CheatsModel>().GodMode = true;

        game.Click("MailButton");
        Picture("mail_empty", "MailBox");
        game.Click("MailBox/Close").Click("VipButton");
        Picture("vip_new_player", "Popups");
        // Escape clears the club's popup so that the tours can start from the island.
        game.Press(Key.Escape);

        TourThePass();
        TourTheClub();
        TourTheMailbox();

        void TourThePass()
        {
            game.Get<LevelPassModel>().CheatCompleteCurrentTiers();
            game.Get<LevelPassModel>().CheatCompleteCurrentTiers();
            game.Click("PassButton").Run(1).Click("Stages/Free").OpenAllChests();
            Picture("pass", "Popups");
            game.Click("Unlock");
            Picture("pass_offer", "Offer");
            game.Click("BuyPass").ConfirmPurchase().WaitUntil(() => game.IsShown("Popups/Crown"));
            // The crown is caught 0.6 seconds after it appears; the two seconds that follow give
            // it time to go before the pass is pictured.
            game.Run(0.6);
            window.Screenshot($"vip_progress{suffix}");
            game.Run(2);
            Picture("pass_premium", "Popups");
            game.Press(Key.Escape);
        }

        void TourTheClub()
        {
            // The hero is put at the outer side of the club's gate, so the gate is pictured before
            // the VIP level is raised.
            game.Teleport(game.Find("GildedCayGate/Outside").Transform.Position).Run(4);
            window.Screenshot($"vip_gate{suffix}");
            game.ReachVip(7).Run(4).Click("VipButton").Run(1.2);
            Picture("vip", "Popups");
            game.Click("ClaimChest");
            Picture("vip_chest", "ChestRewards");
            game.Run(1)
                .OpenAllChests()
                .Click("ChestRewards/Done")
                .Click("Higher")
                .Click("Higher")
                .Click("Higher")
                .Run(1.2);
            Picture("vip_waiting", "Popups");
            game.Press(Key.Escape);
        }

        void TourTheMailbox()
        {
            foreach (var stat in Game.Meta.Rewards.RatedStats.All)
                game.Get<PlayerRewardSystem>().GrantStatReward(new StatModifier { StatType = stat, Value = 900 });
            game.SkipTime(TimeSpan.FromDays(1));
            // This letter is marked as viewed at once, so the list holds a read letter beside the
            // unread ones opened below.
            game.ReceiveMail(new() { MailKey = "1_2_0_compensation", Gems = 150 }).IsViewed = true;
            // Time passes between the two deliveries, so the letters differ in age.
            game.SkipTime(TimeSpan.FromHours(3));
            game.ReceiveMail(
                new()
                {
                    MailKey = "1_3_0_status_update",
                    Gems = 50,
                    Rewards = ["item.moon_glaive.3:1", "vip_points:5", "stat.health:1200"],
                    ArchiveOnClaim = true,
                }
            );
            game.Click("MailButton");
            Picture("mail", "MailBox");
            // The unread mark is a child of its letter's row, and the row is what takes the click,
            // hence the parent.
            game.Click(game.FindAll("Mails/Unread")[0].Parent!);
            Picture("mail_letter", "Letter");
            game.Click("Letter/Claim").Run(4);
            Picture("mail_claimed", "Letter");
            // The argument is evaluated only after the calls before it in the chain, so the search
            // for an unread mark runs once the first letter is closed and half a second has
            // passed.
            game.Click("Letter/Close").Run(0.5).Click(game.Find("Mails/Unread").Parent!);
            Picture("mail_cashback", "Letter");
            game.Click("Letter/Claim").Run(0.5).Click("Archive");
            Picture("mail_archive", "MailBox");
            Assert.True(game.Get<PlayerModel>().Gems >= 170);
        }

        // The name becomes the picture's file name with the language added; the screen is the path
        // of the part that is checked for readability.
        void Picture(string name, string screen)
        {
            game.Run(0.6);
            window.Screenshot(name + suffix);
            game.AssertReadable(game.Find(screen));
        }
    }
}
