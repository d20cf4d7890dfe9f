/*
 * Plays the shop through clicks, direct Purchase calls and restarts, and checks the gems, claims,
 * chests and stat gains that result. OpenShop sets the gem balance and runs the game for a second
 * before it opens the shop, so lots have their RPM, and with it their TotalValue, by then. Lots
 * bought through the shop add their stat under the source "shop", which GainOf reads back. Tests
 * that need an exact size set RPM by hand instead.
 */
using System.Globalization;
using Orvane.Engine.UI.Inspection;
using Orvane.Game.Meta.Chests;
using Orvane.Game.Meta.Offers;
using Orvane.Game.Meta.Shop;
using Orvane.Game.Player.Stats;
using Orvane.Game.World.Simulation;

namespace Orvane.Game.Tests.Shop;

public sealed class ShopTests
{
    [Fact]
    public void A_double_click_on_a_free_lot_claims_it_and_buys_nothing_and_it_returns_the_next_day()
    {
        using var game = TestGame.Start().OpenShop(gems: 1000);
        // Read before the claim, because TotalValue depends on HasClaimed and rises to the full
        // worth afterwards.
        var gift = game.Lot("health_daily").TotalValue;

        // The second click meets a lot already claimed and must not turn into a purchase. The
        // restart shows that both the gain and the claim were saved.
        game.ClickLot("health_daily").Click("health_daily/Action").Restart();

        Assert.Equal(1000, game.Player.Gems);
        Assert.True(gift > 0);
        Assert.Equal(gift, game.GainOf(StatType.Health, "shop"));
        Assert.False(game.Lot("health_daily").CanClaim);

        game.Restart(away: TimeSpan.FromHours(15)).Run(1);
        Assert.True(game.Lot("health_daily").CanClaim);
        // Almost a full day is left, so the 15 hours away have carried the clock just past a
        // reset.
        Assert.InRange(game.Get<ShopLotRepository>().TimeToNextFreeClaim.TotalHours, 23.9, 24);
    }

    [Fact]
    public void The_time_until_free_lots_return_shows_only_once_none_waits()
    {
        using var game = TestGame.Start().OpenShop(gems: 1000);
        var timer = game.Find("Body/Timer").Get<Fader>();
        Assert.True(game.Get<ShopLotRepository>().CanClaimSomething);
        Assert.Equal(0, timer.Alpha);

        game.ClickLot("health_daily").Click("health_daily/Action").Step(2);
        // One lot is claimed through the screen and the rest are marked directly, which leaves
        // none waiting and lets the timer fade in.
        foreach (var lot in game.Get<ShopLotRepository>().Values)
            lot.HasClaimed = true;
        game.Step(2);

        Assert.Equal(1, timer.Alpha);
        Assert.Matches(@"^\d+h \d+m \d+s$", game.Find("Body/Timer/Time").Get<Label>().Text);
    }

    [Fact]
    public void Lots_are_paid_once_and_not_at_all_without_the_gems()
    {
        using var game = TestGame.Start().OpenShop(gems: 1000);
        var (levels, boost) = (game.ItemLevels, game.Lot("cut_small").TotalValue);

        // Both clicks go to the same button with no game step asked for in between, so the second
        // cannot count on the screen having caught up with the first.
        var buy = game.Find("royal/Action");
        UiDriver.Click(buy);
        UiDriver.Click(buy);
        game.Step(2).OpenAllChests().ClickLot("cut_small").OpenAllChests();
        // Calls the model directly, past the disabled button, so the purchase itself has to refuse
        // when gems are short.
        game.Lot("armor_bundle").Purchase();

        Assert.Equal(1000 - game.Lot("royal").Def.Cost - game.Lot("cut_small").Def.Cost, game.Player.Gems);
        // The royal chest is worth 10 item levels, so a second delivery would show here as well as
        // in the gems.
        Assert.Equal(levels + 10, game.ItemLevels);
        Assert.Equal(boost, game.GainOf(StatType.CutDamageFlat, "shop"));
        Assert.False(game.Queue.IsQueueActive);
        Assert.False(game.Find("armor_bundle/Action").Get<Button>().Interactable);
    }

    [Fact]
    public void A_lot_with_nothing_to_give_takes_no_gems()
    {
        using var game = TestGame
            .Start()
            .Run(1)
            .ExpectError("Chest with key royal not found")
            .ExpectError("has no stat");
        game.Player.Gems = 1000;
        // The lot stays on sale while its chest definition is gone, so Purchase finds nothing to
        // deliver and must leave the gems alone.
        game.Get<ChestsConfig>().Chests.Remove(game.Chest("royal"));
        game.Lot("royal").Purchase();
        // With an RPM of 0 the stat lot is worth 0, the second way of having nothing to give.
        game.Lot("cut_small").RPM = 0;
        game.Lot("cut_small").Purchase();

        // The third way is a stat the hero does not have. RPM = 5 gives the lot a worth above
        // zero, so the refusal comes from the stat and not from the size.
        var unknown = new ShopLotModel(
            game.Player.Lifetime,
            new()
            {
                Key = "unknown",
                LotType = ShopLotType.Stat,
                StatType = (StatType)99,
                Value = 1,
                Cost = 5,
            },
            game.Get<ShopLotRepository>().Data
        )
        {
            RPM = 5,
        };
        Injector.InjectInto(unknown);
        unknown.Purchase();

        Assert.Equal(1000, game.Player.Gems);
        Assert.False(unknown.HasClaimed);
        Assert.False(game.Queue.IsQueueActive);
    }

    [Fact]
    public void A_stat_lot_is_worth_whole_minutes_of_farming_and_a_25th_of_that_while_free()
    {
        using var game = TestGame.Start();
        var lot = game.Lot("health_daily");
        // RPM is set to worth / Def.Value, so RPM x Value gives back the worth. Unclaimed, it is
        // divided by 25: 125 gives 5, and 7.5 gives 0.3, which becomes 1 rather than 0, while a
        // worth of 0 stays 0. Claimed, 3.6 becomes 4.
        foreach (
            var (claimed, worth, expected) in new[]
            {
                (false, 125, 5),
                (true, 125, 125),
                (false, 7.5, 1),
                (false, 0, 0),
                (true, 3.6, 4),
            }
        )
        {
            (lot.HasClaimed, lot.RPM) = (claimed, worth / lot.Def.Value);
            Assert.Equal(expected, lot.TotalValue);
        }
    }

    [Fact]
    public void Lots_are_not_sized_while_a_forecast_runs()
    {
        using var game = TestGame.Start().Run(1);
        var (simulation, lot) = (game.Get<SimulationSystem>(), game.Lot("health_small"));
        // Sizing does not yield a negative RPM, so -1 still standing after 31 seconds means that
        // the lot was left alone.
        lot.RPM = -1;

        simulation.EnableForecast(game.Hero.Stats.ToDictionary(stat => stat.Type, _ => 1e6));
        game.Run(31);
        Assert.Equal(-1, lot.RPM);

        simulation.DisableForecast();
        game.Step(10);
        Assert.True(lot.RPM > 0);
    }

    /// <summary>
    /// The reset moment belongs to the new day: at 03:00 sharp the next reset is a full day off,
    /// not zero minutes.
    /// </summary>
    [Theory]
    [InlineData("2030-01-07 02:59", "2030-01-07 03:00")]
    [InlineData("2030-01-07 03:00", "2030-01-08 03:00")]
    public void Free_lots_return_at_three(string now, string reset) =>
        Assert.Equal(At(reset), ShopRepositorySystem.NextReset(At(now)));

    [Fact]
    public void The_offer_after_an_ad_sells_for_exact_gems_and_otherwise_leads_to_gem_packs()
    {
        using var game = TestGame.Start().Run(1);
        var lot = game.Lot("health_small");
        // Exactly the price of the smallest lot, so one purchase empties the balance and the two
        // larger lots look unaffordable from the start.
        game.Player.Gems = lot.Def.Cost;
        var offer = game.Get<UINavigator>().Open<RewardedOfferPopupView>(RewardedOfferPopupView.Address)!;
        offer.Setup("Health", 40);
        Assert.Equal(["health_small", "health_medium", "health_large"], offer.Lots.Select(offered => offered.Key));
        Assert.Equal(["kit_button_gold", "kit_button_grey", "kit_button_grey"], Looks());

        // The first click buys the lot. The second finds 0 gems and leads to the packs, so the
        // gain below is still that of one lot. Looks steps the game before reading the sprites.
        game.Click("Lots/Action").Click("Lots/Action").Run(1.1);
        Assert.Equal(0, game.Player.Gems);
        Assert.All(Looks(), look => Assert.Equal("kit_button_grey", look));
        Assert.Equal(lot.TotalValue, game.GainOf(StatType.Health, "shop"));
        // The popup adds the purchase to the reward it was set up with: 40 plus the worth of the
        // lot.
        Assert.Equal($"+{(40 + lot.TotalValue).Format()}", game.TextOf("RewardValue"));

        game.Click("Packs/Action").ConfirmPurchase();
        Assert.False(game.IsShown("Packs"));
        Assert.Equal(game.Lot("gems_1").Def.Value, game.Player.Gems);

        // The pack has paid for another lot, so the same modifier now holds twice the worth.
        game.Click("Lots/Action").Click("NoThanks");
        Assert.Equal(2 * lot.TotalValue, game.GainOf(StatType.Health, "shop"));

        game.Get<UINavigator>().Open<RewardedOfferPopupView>(RewardedOfferPopupView.Address)!.Setup("CritChance", 1);
        Assert.False(game.IsShown("NoThanks"));

        // A price the player cannot pay looks as it does in the shop, though a click on it leads to the gem packs.
        List<string> Looks() =>
            [.. game.Step().FindAll("Lots/Action").Select(button => button.Get<Image>().Sprite!.Name)];
    }

    /// <summary>
    /// Parses with the invariant culture, so the dates read the same on any machine.
    /// </summary>
    private static GameTime At(string text) =>
        GameTime.FromDateTime(DateTime.Parse(text, CultureInfo.InvariantCulture));
}
