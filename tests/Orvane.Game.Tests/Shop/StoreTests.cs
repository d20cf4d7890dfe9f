/*
 * Follows real-money purchases from the click on a lot, through the confirm popup, to delivery,
 * and checks how prices are worded. A click on a lot only asks; the product is delivered after
 * Answers/Confirm, and Take then closes the reward view. OpenShop resets the gems, to 0 unless
 * told otherwise, so later balances come from what was bought. Price texts come from the store's
 * quote and follow Texts.Locale, also on screens that are already open. The tests of handlers and
 * price texts build their own catalogs, so that ids can be missing or have no price.
 */
using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Core.Views;
using Orvane.Game.Meta.FirstBuy;
using Orvane.Game.Meta.LevelPass.Screens;
using Orvane.Game.Meta.Offers;
using Orvane.Game.Meta.Products;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Meta.Vip;
using Orvane.Game.Meta.Vip.Screens;
using Orvane.Game.Player;
using Orvane.Game.Player.Icons;
using Orvane.Platform.Store;

namespace Orvane.Game.Tests.Shop;

public sealed class StoreTests
{
    [Fact]
    public void A_gem_pack_is_delivered_once_and_its_gems_fly_to_the_counter()
    {
        using var game = TestGame.Start().OpenShop().ClickLot("gems_3");
        // Asks for the same product again while its confirm popup is open. Assert.Single then
        // shows that no second popup was stacked on the first.
        game.Lot("gems_3").Purchase();
        var confirm = Assert.Single(game.FindAll("Answers/Confirm")).Get<Button>();

        game.Click(confirm);
        // Presses the button object kept from before, though the purchase is already confirmed. A
        // second delivery would double the 1200 gems and the bought value of 10.
        confirm.Press();
        game.Click("Take");

        Assert.Equal(7, game.FindAll("Gem_Fly").Count);
        game.Run(2);
        Assert.False(game.IsShown("Gem_Fly"));
        // The counter icon has to be back at its normal scale once the gems have landed.
        Assert.Equal(1, game.Find("Popups/Gems/Icon").Transform.LocalScale.X);
        Assert.Equal("1200", game.TextOf("Popups/Gems"));
        Assert.Equal(10, game.User.InAppsBoughtValueInRewarded.Value);
    }

    [Fact]
    public void The_vip_banner_waits_until_what_a_purchase_brought_is_taken()
    {
        using var game = TestGame.Start().OpenShop().ClickLot("gems_3").Click("Answers/Confirm");
        var navigator = game.Get<UINavigator>();

        // Three times the delay passes with the reward still on screen, so the wait cannot simply
        // run from the purchase. After Take, a single delay and a little more is enough.
        game.Run(VipProgressPopupSystem.ShowDelay * 3);
        Assert.True(navigator.IsOpen<PurchaseRewardView>());
        Assert.False(navigator.IsOpen<VipProgressPopupView>());

        game.Click("Take").Run(VipProgressPopupSystem.ShowDelay + 0.1);
        Assert.True(navigator.IsOpen<VipProgressPopupView>());
    }

    [Fact]
    public void Cancelling_or_quitting_before_confirming_buys_nothing_and_quitting_after_loses_nothing()
    {
        using var game = TestGame.Start().OpenShop();

        // Three ways out before confirming: the Cancel button, Escape, and quitting with the popup
        // open.
        game.ClickLot("gems_1")
            .Click("Cancel")
            .ClickLot("gems_1")
            .Run(0.5)
            .Press(Key.Escape)
            .ClickLot("gems_1")
            .Restart();
        Assert.Equal(0, game.Player.Gems);

        // Quits after Confirm but before Take. OpenShop has just set the gems to 0, so the 200
        // come from this purchase and were saved without the reward view being closed.
        game.OpenShop().ClickLot("gems_1").Click("Answers/Confirm").Restart();
        Assert.Equal(200, game.Player.Gems);
    }

    [Fact]
    public void Every_product_is_on_sale_and_an_empty_id_is_none_of_them()
    {
        using var game = TestGame.Start();
        var (delivery, catalog) = (game.Get<ProductDelivery>(), game.Get<ProductCatalog>());

        // Nothing was put into these catalogs, so the handlers have no id to compare with. An
        // empty id must not pass for a match, or a delivery without an id would unlock something.
        Assert.False(new NoAdsProductHandler(new ProductCatalog(), game.Get<IconStyleConfig>()).CanHandle(""));
        Assert.False(
            new LevelPassProductHandler(
                new ProductCatalog(),
                [ProductKey.IslandPass1],
                game.Get<IconStyleConfig>()
            ).CanHandle("")
        );
        delivery.Deliver("");
        Assert.False(game.User.NoAdsPurchased.Value);

        catalog.Products.ForEach(product => delivery.Deliver(product.Id));
        Assert.True(game.User.NoAdsPurchased.Value);
        Assert.Equal(1, game.User.GetFreeBoosterTokens(catalog.GetProductId(ProductKey.EventBoost1)));
        // Holds only if each delivery adds its product's InAppValue exactly once.
        Assert.Equal(catalog.Products.Sum(product => product.InAppValue), game.User.InAppsBoughtValueInRewarded.Value);
    }

    [Fact]
    public void The_first_buy_pack_follows_a_purchase_once_and_quitting_keeps_its_chests()
    {
        using var game = TestGame.Start().Click("FirstBuyButton");
        Assert.False(game.IsShown("ClaimPack"));
        var pack = game.Get<FirstBuyPackRewardsConfig>().Rewards;
        // Worked out before anything is bought: the levels owned now, those of the pack's items,
        // and 10 for each chest in it.
        var levels =
            game.ItemLevels
            + pack.OfType<ItemReward>().Sum(item => item.Level)
            + 10 * pack.OfType<ChestReward>().Sum(chest => chest.Amount);

        game.Click("GoToShop")
            .ClickLot("gems_1")
            .ConfirmPurchase()
            .Restart()
            .Click("FirstBuyButton")
            .Click("ClaimPack");
        // Asks for the pack again right after the claim; the totals below allow for one pack.
        App.ExecuteCommand(new TryGrantFirstBuyPackRewardsCommand());
        // Chests come up a second after a grant, so none is open yet. Quitting at this point must
        // not lose them, and their levels are counted after the restart.
        Assert.False(game.Queue.IsQueueActive);
        game.Restart().Step(2);

        // 200 gems from gems_1, plus those in the pack.
        Assert.Equal(200 + pack.OfType<GemsReward>().Sum(gems => gems.Gems), game.Player.Gems);
        Assert.Equal(levels, game.ItemLevels);
        Assert.False(game.IsShown("FirstBuyButton"));
    }

    [Fact]
    public void Every_real_money_button_quotes_its_price_as_the_players_language_writes_money()
    {
        using var game = TestGame.Start();
        game.User.RewardedDelayFromStartUnlocked.Value = true;
        game.OpenShop();
        // BuyNoAds is read below, so the test makes sure first that the player is in the group
        // that has it.
        Assert.True(game.Get<ABTestService>().IsNoAdsEnabled());

        // The six gem packs in order, then the no-ads button.
        Assert.Equal(
            ["$1.99", "$4.99", "$9.99", "$19.99", "$49.99", "$99.99", "$9.99"],
            [.. Enumerable.Range(1, 6).Select(pack => game.TextOf($"Lots/gems_{pack}/Action")), game.TextOf("BuyNoAds")]
        );

        // The language can change while the shop is open.
        Texts.Locale = "ru";
        game.Step(2);
        // Russian puts the symbol last, after a no-break space, and uses a decimal comma. A plain
        // space in the expected text would not match.
        Assert.Equal(
            ["1,99\u00A0$", "99,99\u00A0$", "9,99\u00A0$"],
            [game.TextOf("Lots/gems_1/Action"), game.TextOf("Lots/gems_6/Action"), game.TextOf("BuyNoAds")]
        );

        game.ClickLot("gems_2");
        Assert.Equal("4,99\u00A0$", game.TextOf("Order/Words/Price"));
        Assert.Equal(LocalizationStrings.Get("STORE_NOTE"), game.TextOf("Frame/Body/Note"));
        // Cancel closes the order and Escape the shop, with time for each to go before the next
        // popup is opened.
        game.Click("Cancel").Run(0.5).Press(Key.Escape).Run(0.5);

        game.Get<UINavigator>().Open<BuyGemsPopupView>(BuyGemsPopupView.Address);
        game.Run(0.5);
        Assert.Equal(
            ["1,99\u00A0$", "4,99\u00A0$", "99,99\u00A0$"],
            [.. game.FindAll("Packs/Action").Select(action => action.FindAllBelow<Label>().First().Text)]
        );
        game.Press(Key.Escape).Run(0.5);

        LevelPassPurchaseView.Open(1);
        game.Run(0.5);
        Assert.Equal("9,99\u00A0$", game.TextOf("BuyPass"));
        // Switches back while the purchase view is open, so its label has to be rewritten and not
        // just written once on opening.
        Texts.Locale = "en";
        game.Step(2);
        Assert.Equal("$9.99", game.TextOf("BuyPass"));
    }

    [Fact]
    public void The_pass_screens_premium_button_names_the_price_of_the_pass_it_shows()
    {
        using var game = TestGame.Start().Run(1);
        // Opens up enough locations for the pass button to be there and for the screen to have a
        // next pass to step to.
        game.Get<PlayerModel>().UnlockLocation(10);
        game.Run(3.5).Click("PassButton").Run(1);
        Assert.Equal(
            (LocalizationStrings.Get("LEVEL_PASS_UNLOCK"), "$4.99"),
            (game.TextOf("Unlock/Label"), game.TextOf("Unlock/Price"))
        );

        // Each pass is its own product, and the language can change while the screen is open.
        game.Click("Stepper/Next").Run(0.3);
        Texts.Locale = "ru";
        game.Step(2);
        Assert.Equal("9,99\u00A0$", game.TextOf("Unlock/Price"));
    }

    [Fact]
    public void A_product_that_the_store_quotes_no_price_for_is_offered_plainly()
    {
        using var game = TestGame.Start();
        // Gems1 has an id but no InAppValue, Gems2 has both, and NoAds is absent altogether, so
        // each reaches PriceText by a different route.
        var catalog = new ProductCatalog
        {
            Products =
            [
                new() { Key = ProductKey.Gems1, Id = "free_gems" },
                new()
                {
                    Key = ProductKey.Gems2,
                    Id = "gems",
                    InAppValue = 3,
                },
            ],
        };

        // No InAppValue gives no quote, and a value of 3 is quoted as $2.99.
        Assert.Equal(
            (null, "$2.99"),
            (TestStorePrices.Quote(catalog, "free_gems"), TestStorePrices.Quote(catalog, "gems"))
        );
        Assert.Null(TestStorePrices.Quote(catalog, "unknown"));

        var buy = LocalizationStrings.Get("SHOP_BUY");
        var quoting = new TestStore { Quote = id => TestStorePrices.Quote(catalog, id) };
        var delivery = new ProductDelivery(quoting, catalog, []);
        // The plain buy text stands in both for a product without a quote and for one missing from
        // the catalog.
        Assert.Equal(
            [buy, "$2.99", buy],
            [
                delivery.PriceText(ProductKey.Gems1),
                delivery.PriceText(ProductKey.Gems2),
                delivery.PriceText(ProductKey.NoAds),
            ]
        );
        // Gems2 has a value, but this store was given no Quote, so the value alone does not
        // produce a price.
        Assert.Equal(buy, new ProductDelivery(new TestStore(), catalog, []).PriceText(ProductKey.Gems2));
    }
}
