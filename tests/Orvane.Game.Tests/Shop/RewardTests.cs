/*
 * Grants, bakes and displays rewards in a started game and checks what reaches the player, the
 * hero and the reward views. Rewards enter through App, as a flow for a list or a command for one,
 * and the source string passed along becomes the name of the stat modifier that GainOf looks up.
 * Random rewards get their content from baking, which is stored under their SaveKey, so
 * RandomRewards can build new objects that find it again. The icon and cell tests grant nothing
 * and look at how a reward is drawn or worded.
 */
using Orvane.Game.Events;
using Orvane.Game.Events.Configuration;
using Orvane.Game.Meta.Currency;
using Orvane.Game.Meta.Products;
using Orvane.Game.Meta.Rewards;
using Orvane.Game.Player.Items;
using Orvane.Game.Player.Stats;
using Orvane.Game.Services.Cheats;
using Orvane.Game.World.Simulation;

namespace Orvane.Game.Tests.Shop;

public sealed class RewardTests
{
    [Fact]
    public void A_list_is_granted_at_once_and_its_chests_a_second_later()
    {
        // UnknownReward comes first in the bundle and logs this error. The 7 gems listed behind it
        // must still arrive, so a failing entry does not end the list.
        using var game = TestGame.Start().ExpectError("No handler for reward type");
        var health = game.Hero.CurrentHealth;
        var heal = new StatReward { Type = StatType.Health, Value = 50 };
        game.Get<CheatsModel>().DropMultiplier = 2;

        App.InitiateFlow(
                new GrantRewardsFlow(
                    [
                        new ChestReward { Key = "royal", Amount = 1 },
                        heal,
                        new BundleReward { Rewards = [new UnknownReward(), heal, new GemsReward { Gems = 7 }] },
                    ],
                    "test"
                )
            )
            .Forget();

        // The heal is granted twice, directly and inside the bundle: 2 x 50 x DropMultiplier 2 =
        // 200. GainOf throws if two modifiers share a name, so both grants have to add up in one.
        // The gems stay at 7, untouched by the multiplier.
        Assert.Equal(
            (7, 200, health + 200),
            (game.Player.Gems, game.GainOf(StatType.Health, "test"), game.Hero.CurrentHealth)
        );
        // Run advances the same game, so these checks fall at 0.9 and 1.2 seconds, on either side
        // of the one-second wait.
        Assert.False(game.Run(0.9).Queue.IsQueueActive);
        Assert.True(game.Run(0.3).IsShown("OpenChest"));
    }

    [Fact]
    public void What_was_baked_is_what_is_granted_also_after_a_restart()
    {
        using var game = TestGame.Start().Run(1);
        var (stat, item) = RandomRewards();
        App.ExecuteCommand(new BakeRewardsCommand([stat, item], Multiplier: 3));
        var (baked, itemKey) = (stat.BakedData!, item.BakedData!.ItemKey);
        // The stat type is drawn at random, so the rate is read for the type that was baked: Value
        // 2 x rate x Multiplier 3.
        Assert.Equal(2 * (float)SimulationSystem.RateOf(baked.Type) * 3, baked.Value);
        // The equality above would also hold with a rate of zero, so this makes sure there is
        // something to compare later.
        Assert.True(baked.Value > 0);

        // The rewards are built anew after the restart and carry no baked data of their own, so
        // their SaveKeys are what leads back to the stored results.
        game.Restart();
        (stat, item) = RandomRewards();
        App.InitiateFlow(new GrantRewardsFlow([stat, item], "test")).Forget();
        Assert.Equal(baked.Value, game.GainOf(baked.Type, "test"));
        Assert.Equal(Rarity.Epic, game.Player.FindItem(itemKey)?.Config.Rarity);

        // Without ForceBake an existing result stands, whatever the Multiplier. With it the stored
        // result is replaced, and 100 instead of 3 makes the value differ even if the same stat is
        // drawn again.
        App.ExecuteCommand(new BakeRewardsCommand([stat], Multiplier: 100));
        Assert.Equal(baked, stat.BakedData);
        App.ExecuteCommand(new BakeRewardsCommand([stat], ForceBake: true, Multiplier: 100));
        Assert.NotEqual(baked, BakedRewardStorage.Load(stat.SaveKey));
    }

    [Fact]
    public void An_unbaked_prize_is_drawn_only_as_the_consolation_for_a_lost_event()
    {
        using var game = TestGame.Start().Run(1);
        // Nothing is baked under this SaveKey. While the event runs the prize yields its bare
        // Value of 2, and once the event is complete it yields 2 x the Health rate. The sources
        // "running" and "lost" keep the two gains in separate modifiers.
        var prize = new StatReward
        {
            UseGpm = true,
            Type = StatType.Health,
            Value = 2,
            SaveKey = "prize",
        };
        var live = game.Get<EventsRepository>().Events[0];
        (live.State, live.Difficulty) = (EventState.Active, EventDifficulty.Easy);

        App.InitiateFlow(
                new GrantRewardsFlow(
                    [
                        prize,
                        new EventReward { ExtraDurationMinutes = 10 },
                        new EventCurrencyReward { Key = "red_crystal", Amount = 3 },
                    ],
                    "running"
                )
            )
            .Forget();
        live.Complete();
        App.ExecuteCommand(new GrantRewardCommand(prize, "lost"));

        Assert.Equal((10, 3), (live.ExtraDuration, live.GetCurrency("red_crystal")));
        Assert.Equal(2, game.GainOf(StatType.Health, "running"));
        Assert.Equal(2 * (float)SimulationSystem.RateOf(StatType.Health), game.GainOf(StatType.Health, "lost"));
    }

    [Fact]
    public void A_cell_draws_one_look_and_keeps_an_unbaked_prize_secret()
    {
        using var game = TestGame.Start().Run(1);
        var cell = Scene
            .Instantiate(Content.FindTemplate("ui/rewards/reward")!, game.Find("Overlay"))
            .Get<RewardView>();
        // The name completes the path Overlay/Cell that TextOf reads below. The cell was
        // instantiated by hand, so its dependencies are injected before the first Setup.
        cell.Object.Name = "Cell";
        Injector.InjectInto(cell);
        var (stat, item) = RandomRewards();

        (RewardBase? Reward, RewardViewStyle Style, string Look, string Text, float Width)[] cases =
        [
            (stat, RewardViewStyle.Normal, "Stat", "", 190),
            (item, RewardViewStyle.Normal, "RandomItem", "x1", 130),
            (new ChestReward { Key = "royal", Amount = 2 }, RewardViewStyle.Simplified, "Chest", "x2", 140),
            (new GemsReward { Gems = 1250 }, RewardViewStyle.Normal, "Generic", "+1.25K", 100),
            (new EventReward { ExtraDurationMinutes = 5 }, RewardViewStyle.Generic, "Generic", "+5m", 100),
            (null, RewardViewStyle.Generic, "Generic", "", 100),
        ];
        // One cell goes through all the cases, so each Setup also has to hide the look of the case
        // before it; Assert.Single fails if two children stay active. The unbaked stat gives an
        // empty text, the unbaked item just its count.
        foreach (var (reward, style, look, text, width) in cases)
        {
            cell.Setup(reward, style);
            Assert.Equal(look, Assert.Single(cell.Object.Children, child => child.Active).Name);
            Assert.Equal((text, width), (game.TextOf("Overlay/Cell"), cell.RectTransform.Size.X));
        }
    }

    [Fact]
    public void A_booster_token_shows_the_token_of_the_booster_sold_as_its_product_and_no_other()
    {
        using var game = TestGame.Start();
        var resolver = game.Get<RewardIconResolver>();
        var booster = game.Get<EventsProvider>()
            .Events.SelectMany(config => config.Boosters)
            .First(b => b.IsProductBooster);
        var id = game.Get<ProductCatalog>().GetProductId(booster.ProductKey);

        // Assert.Same would also pass for two nulls, so the sprite has to exist first.
        Assert.NotNull(booster.TokenSprite);
        Assert.Same(booster.TokenSprite, resolver.Resolve(new FreeBoosterTokenReward { productId = id }));
        Assert.Null(resolver.Resolve(new FreeBoosterTokenReward { productId = "" }));
        // The longer id rules out a match by prefix, and the gem pack below is a real product that
        // is no booster.
        Assert.Null(resolver.Resolve(new FreeBoosterTokenReward { productId = id + ".other" }));
        Assert.Null(
            resolver.Resolve(
                new FreeBoosterTokenReward { productId = game.Get<ProductCatalog>().GetProductId(ProductKey.Gems1) }
            )
        );
        Assert.Equal("", resolver.FormatAmount(new FreeBoosterTokenReward { productId = id }));
    }

    [Theory]
    [InlineData("en", "Lv 3")]
    [InlineData("ru", "Ур 3")]
    public void An_item_reward_gives_its_level_in_the_players_language(string locale, string shown)
    {
        using var game = TestGame.Start();
        // The locale changes after the start, so the level label must be worded when FormatAmount
        // is called.
        Texts.Locale = locale;

        Assert.Equal(shown, game.Get<RewardIconResolver>().FormatAmount(new ItemReward { Level = 3 }));
    }

    /// <summary>
    /// Returns new objects on each call, with the same SaveKeys. The stat type and the item key are
    /// left open for baking to fill in.
    /// </summary>
    private static (StatReward, ItemReward) RandomRewards() =>
        (
            new()
            {
                IsRandom = true,
                UseGpm = true,
                Value = 2,
                SaveKey = "stat",
            },
            new()
            {
                IsRandom = true,
                Rarity = Rarity.Epic,
                SlotType = ItemSlotType.Weapon,
                SaveKey = "item",
            }
        );

    /// <summary>
    /// Has no handler, which is what triggers the expected error in the bundle.
    /// </summary>
    private sealed class UnknownReward : RewardBase;
}
