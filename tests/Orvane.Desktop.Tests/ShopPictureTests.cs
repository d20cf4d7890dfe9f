/*
 * Plays through the shop in one session per language, from the first-buy pack through purchases,
 * chests and daily lots to the rewarded offer, saving a picture of each screen. Every step starts
 * from the popup the last one left, so steps cannot be reordered freely. Picture lets the screen
 * settle, saves it under the language's name and checks the topmost active popup for readable
 * text.
 */
using Orvane.Engine.Localisation;
using Orvane.Game.Analytics.Profile;
using Orvane.Game.Core.Views;
using Orvane.Game.Meta.Offers;
using Orvane.Game.Player;

namespace Orvane.Desktop.Tests;

public sealed class ShopPictureTests
{
    [LinuxTheory]
    [InlineData("en")]
    [InlineData("ru")]
    public void Every_screen_of_the_shop_is_readable(string locale)
    {
        using var game = TestGame.Start();
        using var window = new TestWindow();
        Texts.Locale = locale;

        game.Run(1).Click("FirstBuyButton");
        Picture("first_buy_pack");
        game.Click("GoToShop").ClickLot("gems_3");
        Picture("test_store");
        game.Click("Answers/Confirm");
        Picture("purchase_reward");
        game.Click("Take").Run(0.55);
        // Taken directly, not through Picture, whose extra half second would miss the gems in
        // flight.
        window.Screenshot($"shop_gems_flying_{locale}");

        // The VIP progress banner comes a moment after a purchase, and leaves by itself.
        game.Run(8);

        game.ShowLot("knightly");
        Picture("shop");
        game.Click("Odds");
        Picture("chest_odds");
        game.Press(Engine.Input.Key.Escape).ClickLot("knightly").OpenAllChests().ShowLot("stab_guard_large");
        Picture("shop_boosts");
        // Opens the chest by one click only, so the picture shows a single reward; OpenAllChests
        // then clears the rest before the next lot.
        game.ClickLot("stab_large").Click("OpenChest").Run(1);
        Picture("chest_stat");
        game.OpenAllChests().ShowLot("health_daily");
        Picture("shop_daily");

        // Sets the balance outright, so the chests bought next do not depend on what was spent
        // before.
        game.Get<PlayerModel>().Gems = 1850;
        game.ClickLot("royal").Click("OpenChest").Run(1);
        Picture("chest_item");
        game.OpenAllChests();
        game.ClickLot("knightly_bundle");
        Picture("chest_closed");
        // Clicks at least once and goes on until a reward with a power arrow appears, so it relies
        // on the chest holding one.
        do game.Click("OpenChest").Run(1);
        while (!game.IsShown("PowerRow/Arrow"));
        Picture("chest_item_levels");
        // The flag is set before the shop is closed and opened again, so the picture shows a shop
        // opened with it on.
        game.OpenAllChests().Get<UserModel>().RewardedDelayFromStartUnlocked.Value = true;
        game.Click("Popups/Close").Click("ShopButton");
        Picture("shop_no_ads");

        // Opens the offer through the navigator with set values, without waiting for the game to
        // propose it.
        game.Click("Popups/Close")
            .Get<UINavigator>()
            .Open<RewardedOfferPopupView>(RewardedOfferPopupView.Address)!
            .Setup("Health", 40);
        Picture("rewarded_offer");
        game.Click("Lots/Action");
        Picture("buy_gems");

        void Picture(string name)
        {
            game.Run(0.5);
            window.Screenshot($"{name}_{locale}");
            game.AssertReadable(game.Find("Popups").Children.Last(popup => popup.Active));
        }
    }
}
