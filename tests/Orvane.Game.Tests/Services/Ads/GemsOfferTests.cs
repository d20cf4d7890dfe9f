/*
 * Tests the offer that sells a hero stat for gems, from its arithmetic to its purchase. The
 * arithmetic tests call the model directly with their own data, so no click or timer is involved.
 * The purchase and countdown tests wait until the offer appears in the HUD and then compare what
 * the screen shows with the model's state.
 */
using System.Globalization;
using Orvane.Game.Analytics.ABTests;
using Orvane.Game.Player;
using Orvane.Game.Player.Stats;
using Orvane.Game.Services.Ads;
using Orvane.Game.Services.Cheats;

namespace Orvane.Game.Tests.Services.Ads;

public sealed class GemsOfferTests
{
    [Fact]
    public void A_new_players_price_lies_within_a_tenth_of_a_thousand_to_the_power_of_nine_tenths()
    {
        using var game = TestGame.Start().Run(2);
        var model = game.Get<GemsHudOfferModel>();
        // Offers vary from one generation to the next, so 50 of them are checked against the
        // range.
        for (var i = 0; i < 50; i++)
        {
            model.GenerateOffer();
            var offer = model.CurrentOffer!;
            // Dividing by the tier's multiplier brings the tiers back to one base price. 1000 to
            // the power of 0.9 is about 501, a tenth either way gives 451 to 551, and the bounds
            // add one for rounding.
            var cost = Math.Round(offer.Cost / model.GetCostMultiplier(offer.Tier, GemsHudOfferModel.Data));
            Assert.InRange(cost, 450, 552);
        }
        // With two of the weights at zero only one tier can be rolled, which makes a random choice
        // testable.
        var onlyLarge = new GemsHudOfferData
        {
            tierWeightSmall = 0,
            tierWeightMedium = 0,
            tierWeightLarge = 1,
        };
        Assert.Equal(GemsHudOfferTier.Large, model.RollOfferTier(onlyLarge));
    }

    [Theory]
    [InlineData(100, 0)]
    [InlineData(400, 0.5)]
    public void A_price_above_the_threshold_buys_more_per_gem(int cost, double bonus)
    {
        using var game = TestGame.Start();
        // Equal extra value limits of zero take the random part out of the result. At rpm 2 a cost
        // of 100 stays below the threshold of 200 and buys 200, while a cost of 400 buys 400 * 2 *
        // 1.5 = 1200.
        var data = new GemsHudOfferData
        {
            baseGemValue = 1,
            highCostThreshold = 200,
            highCostLogBase = 0.5,
            minExtraValuePercent = 0,
            maxExtraValuePercent = 0,
        };
        var value = game.Get<GemsHudOfferModel>().CalculateStatValue(cost, rpm: 2, data);
        Assert.Equal(Math.Round(cost * 2 * (1 + bonus)), value);
    }

    /// <summary>
    /// A cost of 90 against a worth of 120 saves 30, which is 25%. A cost above the worth reads 0
    /// and not a negative discount.
    /// </summary>
    [Theory]
    [InlineData(90, 120, 25)]
    [InlineData(120, 120, 0)]
    [InlineData(130, 120, 0)]
    public void The_discount_is_what_the_price_saves_on_the_worth(int cost, int baseCost, int percent) =>
        Assert.Equal(
            percent,
            new GemsHudOffer(StatType.Health, cost, baseCost, 10, GemsHudOfferTier.Small, 1).DiscountPercent
        );

    [Fact]
    public void The_offer_is_bought_for_gems_with_the_cheat_multiplier_and_too_few_gems_ask_for_more()
    {
        using var game = TestGame.Start();
        var (player, model) = (game.Get<PlayerModel>(), game.Get<GemsHudOfferModel>());
        game.WaitUntil(() => game.IsShown("GemsOffer/Offer"), 10);
        var offer = model.CurrentOffer!;

        game.Click("GemsOffer/Offer").Find("Buy");
        Assert.True(model.Paused);
        game.Run(0.5).Snapshot("ads_gems_offer");
        Assert.Contains($"{offer.Cost}<sprite name=gem>", game.TextOf("Buy"));
        game.Click("Buy").Find("BuyGems");
        // Being short of gems must not use up the offer: it stays in the HUD, and the model stays
        // paused while popups are open.
        Assert.True(game.IsShown("GemsOffer/Offer") && model.Paused);
        game.Press(Engine.Input.Key.Escape).Press(Engine.Input.Key.Escape);
        Assert.False(model.Paused);

        // Five gems more than the price show afterwards that exactly the price was taken.
        player.Gems = offer.Cost + 5;
        game.Get<CheatsModel>().DropMultiplier = 3;
        var before = game.Hero.FindStat(offer.StatType)!.Value;
        game.Click("GemsOffer/Offer").Click("Buy").Step(2);

        Assert.Equal(5, player.Gems);
        var bought = game.Hero.FindStat(offer.StatType)!.FindModifier(GemsHudOfferPopupView.ModifierName)!;
        Assert.Equal((float)offer.Value * 3, bought.Value);
        Assert.True(game.Hero.FindStat(offer.StatType)!.Value > before);
        Assert.False(game.IsShown("GemsOffer/Offer"));
        Assert.Null(model.CurrentOffer);
    }

    [Fact]
    public void The_offer_counts_down_in_whole_seconds_and_never_reads_0_while_shown()
    {
        using var game = TestGame.Start();
        var model = game.Get<GemsHudOfferModel>();
        game.WaitUntil(() => game.IsShown("GemsOffer/Offer"), 10);
        var first = int.Parse(game.TextOf("GemsOffer/Offer/Timer/Label"), CultureInfo.InvariantCulture);
        Assert.Equal(Math.Ceiling(model.TimerSeconds), first);

        // Below half a second, rounding to the nearest second would already read 0, so this moment
        // tells rounding up apart from it.
        game.WaitUntil(() => model.TimerSeconds is > 0 and < 0.45f, model.TimerSeconds + 5);
        Assert.True(game.IsShown("GemsOffer/Offer"));
        Assert.Equal("1", game.TextOf("GemsOffer/Offer/Timer/Label"));
    }

    [Theory]
    [InlineData(59.6f, "60")]
    [InlineData(30f, "30")]
    [InlineData(0.2f, "1")]
    [InlineData(0f, "0")]
    [InlineData(-3f, "0")]
    public void Seconds_round_up_and_stop_at_0(float seconds, string text) =>
        Assert.Equal(text, AdView.Seconds(seconds));
}
